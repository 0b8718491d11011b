namespace Caldrin.Content.Tests;

/// <summary>
/// Nobody stands in front of somebody else's face for longer than it takes to pass by: a body, a head, a hat or a thing
/// held out that lies over the eyes and mouth of whoever is drawn behind hides that person from the player. The films that
/// still hide somebody are listed in <see cref="NotYetInSight"/>: a film missing from it fails as soon as a face is hidden,
/// and a listed one fails once everybody stays in sight, so that the list only ever shrinks.
/// </summary>
public sealed class InSightTests
{
    private const float HiddenSeconds = 0.6f;

    public static TheoryData<int> Numbers => [.. Level.All.Select(level => level.Number)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Nobody_stands_in_front_of_a_face(int number)
    {
        using var game = new Harness();
        var production = new Production(Level.All.Single(each => each.Number == number));
        var director = Stage.Add(production.Root).Require<Director>();
        var curtain = production.Root.Find("Curtain")!.Require<SpriteRenderer>();
        List<string> faults = [];
        FacesTests.ForEachFilm(game, production, director, Watch);
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        void Watch(string name, Node set, Timeline film)
        {
            var hidden = FacesTests.HeldOverFaces(
                game, director, curtain, name, set, film, HiddenSeconds, Framing.InSight, Framing.BulkOverFace);
            var listed = NotYetInSight.ContainsKey((number, name));
            if (hidden.Count > 0 && !listed)
                faults.AddRange(hidden);
            else if (hidden.Count == 0 && listed)
                faults.Add($"{name}: everybody now stays in sight, so it leaves the list of films still to stage");
        }
    }

    // The films in which somebody still stands over another's face, by level and film, with who: staging still to mend.
    private static readonly Dictionary<(int Level, string Film), string> NotYetInSight = new()
    {
    };
}
