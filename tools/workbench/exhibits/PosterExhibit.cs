using Tessary.Service;

namespace Caldrin.Workbench;

public static class PosterExhibit
{
    /// <summary>Each shop's poster in turn, as a rewarded video.</summary>
    [Exhibit("ads/posters")]
    public static void ShowNext() => Assets.Load<Template>(PosterAdNetwork.PosterKey)!.Instantiate().Require<Poster>()
        .Show(PosterAdNetwork.VideoSeconds, _ => ShowNext());
}
