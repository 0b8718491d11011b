namespace Tessary.Caldrin;

/// <summary>
/// A large map of widgets, divided into a grid of sections that list the widgets touching them, so that a
/// <see cref="CanvasPrinter"/> can show just the part in view.
/// </summary>
public sealed class CanvasData
{
    public float width;
    public float height;
    public float sectionWidth;
    public float sectionHeight;
    public int horizontalSectionCount = 1;
    public List<Node> nodeList = [];

    /// <summary>Row by row, from the row at y = 0.</summary>
    public List<Section> sectionList = [];

    /// <summary>Turns the sections' indices into their nodes.</summary>
    public void LinkSections()
    {
        foreach (var section in sectionList)
            section.children = section.nodeIndexList.ConvertAll(index => nodeList[index]);
    }

    /// <summary>
    /// Fills <paramref name="found"/> with the sections under a window; one beyond the map finds those at its edge.
    /// </summary>
    public void FindSections(Rect window, List<Section> found)
    {
        found.Clear();
        var rows = sectionList.Count / horizontalSectionCount;
        if (rows == 0)
            return;

        var (firstRow, lastRow) = Cells(window.Bottom, window.Top, sectionHeight, rows);
        var (firstColumn, lastColumn) = Cells(window.Left, window.Right, sectionWidth, horizontalSectionCount);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
                found.Add(sectionList[column + (row * horizontalSectionCount)]);
        }
    }

    private static (int First, int Last) Cells(float from, float to, float cellSize, int count) =>
        (Math.Clamp((int)(from / cellSize), 0, count - 1), Math.Clamp((int)(to / cellSize), 0, count - 1));

    /// <summary>One widget of the map.</summary>
    public sealed class Node
    {
        /// <summary>Widgets are drawn by rising index.</summary>
        public int index;
        public string templateName = "";
        public Vector2 anchoredPosition;
        public Vector2 sizeDelta;
        public Quaternion rotation = Quaternion.Identity;

        /// <summary>For the map's owner: see <see cref="INodeMetadata"/>.</summary>
        public string metadata = "";

        /// <summary>The area by which the node was sorted into sections.</summary>
        public Rect rect;

        public override string ToString() => $"(Node: {templateName}_{index})";
    }

    public sealed class Section
    {
        public Rect rect;
        public List<int> nodeIndexList = [];
        public List<Node> children = [];

        public override string ToString() => $"(Section: {rect})";
    }
}

/// <summary>A component whose text becomes a node's metadata when a map is made from a scene.</summary>
public interface INodeMetadata
{
    string GetJson();
}
