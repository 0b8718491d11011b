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

    // Of the two eyes, the brow and the mouth, this many hidden leaves no face to read; so does either cheek hidden, as a
    // thing held against it covers half the face.
    private const int FacePointsHidden = 2;

    // A thing thrown or swung past a face is gone again within this time.
    private const float ThingSeconds = 0.4f;

    // A face that shows for no longer than this between two moments when it is hidden, as a step or a breath lifts a prop
    // off an eye and back, or as the particles of a cloud drift apart, stays hidden all along.
    private const float GapSeconds = 0.2f;

    // The stars of a bump or the sparks of a magic touch fly out from a head within this time; hearts or notes that stay
    // round it take longer.
    private const float EffectSeconds = 0.6f;

    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void Nobody_stands_in_front_of_a_face(int number)
    {
        using var game = new Harness();
        var (director, curtain) = (default(Director)!, default(SpriteRenderer)!);
        Dictionary<string, HashSet<string>> hiddenIn = [];
        FacesTests.ForEachFilm(game, number, staged => (director, curtain) = FacesTests.Staged(staged), Watch, FacesTests.Draws);
        List<string> faults = [];
        foreach (var (name, hidden) in hiddenIn)
        {
            var listed = NotYetInSight.ContainsKey((number, name));
            if (hidden.Count > 0 && !listed)
                faults.AddRange(hidden);
            else if (hidden.Count == 0 && listed)
                faults.Add($"{name}: everybody now stays in sight, so it leaves the list of films still to stage");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        void Watch(string name, Node set, Timeline film)
        {
            var hidden = FacesTests.HeldOverFaces(
                game, director, curtain, name, set, film, HiddenSeconds, Framing.InSight, Framing.BulkOverFace);
            (hiddenIn.TryGetValue(name, out var earlier) ? earlier : hiddenIn[name] = []).UnionWith(hidden);
        }
    }

    /// <summary>
    /// Nor does a thing hide a face for longer than it takes to fly past: a pot held up before the eyes, a pan held flat in
    /// front of them, a vase lifted up across a face, a net's bag by an eye, the hearts of an effect that rise over
    /// everybody's faces while they talk. Two of the eyes, brow and mouth covered count, or a cheek, for <see cref="ThingSeconds"/> at a
    /// stretch, or <see cref="EffectSeconds"/> for an effect. Faces hidden on purpose are listed in <see cref="Meant"/>, and a
    /// listed one fails once it shows, so that the list stays true.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void Nothing_held_or_burst_hides_a_face(int number)
    {
        using var game = new Harness();
        var (director, curtain) = (default(Director)!, default(SpriteRenderer)!);
        List<string> faults = [];
        HashSet<(int, string, string, string)> seen = [];
        FacesTests.ForEachFilm(game, number, staged => (director, curtain) = FacesTests.Staged(staged), Watch, FacesTests.Draws);
        faults.AddRange(
            from each in Meant.Keys
            where each.Level == number && !seen.Contains(each)
            select $"{each.Film}: {each.What} no longer hides {each.Who}'s face, so it leaves the list of faces hidden on purpose");
        faults.AddRange(
            from each in NotYetClear.Keys
            where each.Level == number && !seen.Contains(each)
            select $"{each.Film}: {each.What} now keeps off {each.Who}'s face, so it leaves the list of faces still to clear");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));

        void Watch(string name, Node set, Timeline film)
        {
            Dictionary<(string, SkeletonRenderer), (float From, float Last)> since = [];
            Dictionary<(string, SkeletonRenderer), (float From, float To)> longest = [];
            director.Play(film);
            var time = 0f;
            while (director.IsPlaying)
            {
                game.Step();
                time += Time.Delta;
                List<(string, SkeletonRenderer)> hiding = [];
                if (curtain.Color.A < 0.5f)
                {
                    var drawn = set.GetAllInChildren<Renderer>().Where(each => each.Node.IsActiveInScene && each != curtain).ToList();
                    hiding.AddRange(
                        from person in Framing.People(set).Where(Framing.InSight)
                        from thing in drawn
                        where thing == person || Framing.IsDrawnOver(thing, person, drawn)
                        let under = Framing.FacePointsUnder(thing, person)
                        where under.Points >= FacePointsHidden || under.Cheek
                        select (under.What, person));
                }

                foreach (var pair in since.Keys.Except(hiding).Where(pair => time - since[pair].Last > GapSeconds).ToList())
                    since.Remove(pair);
                foreach (var pair in hiding.Distinct())
                {
                    var from = since.TryGetValue(pair, out var stretch) ? stretch.From : time;
                    since[pair] = (from, time);
                    if (time - from > longest.GetValueOrDefault(pair).To - longest.GetValueOrDefault(pair).From)
                        longest[pair] = (from, time);
                }
            }

            foreach (var ((what, person), (from, to)) in longest)
            {
                if (to - from < (what == Framing.Effect ? EffectSeconds : ThingSeconds))
                    continue;
                var key = (number, name, what, person.Node.Name);
                if (!Meant.ContainsKey(key) && !NotYetClear.ContainsKey(key))
                    faults.Add($"{name}: {what} over {person.Node.Name}'s face from {from:0.00} to {to:0.00} s");
                seen.Add(key);
            }
        }
    }

    // The films that hide a face on purpose, by level, film, what hides it and whose face, with why: the joke is that the
    // face is gone, or the scene's premise puts somebody in or under something.
    private static readonly Dictionary<(int Level, string Film, string What, string Who), string> Meant = new()
    {
        [(2, "map 2", "verge", "Jane")] = "she has fallen through the hatch into the cellar under the street",
        [(7, "map 2 during its won", "fog-bank", "Policewoman")] = "the fog the player let loose sends her to sleep",
        [(7, "map 1 during its wrong", "ship-anchor", "Jane")] = "the anchor that her magnet pulls out of the sea knocks her over",
        [(8, "map 1 during its wrong", "rope-coil", "Jane")] = "knocked off the quay, she hangs on below its edge behind the rope",
        [(10, "map 1 during its wrong", "gangplank", "Tom")] = "he ducks below the quay's edge as the barrels roll over",
        [(10, "map 1 during its wrong", "quay", "Tom")] = "he ducks below the quay's edge as the barrels roll over",
        [(10, "map 1 during its wrong", "sea-ripples", "Tom")] = "he ducks below the quay's edge as the barrels roll over",
        [(10, "map 1 during its wrong", "rolling-barrel", "Tom")] = "he ducks below the quay's edge as the barrels roll over",
        [(11, "map 1 during its wrong", "strong-coffee", "Jailer")] = "he gulps the coffee down in one",
        [(15, "map 1 during its wrong", "what Jane holds", "Jane")] = "she takes aim along the slingshot held up before her eye",
        [(18, "map 1", "ice-block", "Tom")] = "he is frozen in clear ice, which shows his face",
        [(18, "map 1 during its won", "ice-block", "Tom")] = "he is frozen in clear ice, which shows his face",
        [(18, "map 1 during its wrong", "ice-block", "Tom")] = "he is frozen in clear ice, which shows his face",
        [(18, "map 1 during its wrong", "ice-block", "Jane")] = "the wrong clue freezes her in clear ice too",
        [(18, "map 2", "ice-block", "Tom")] = "he is frozen in clear ice, which shows his face",
        [(20, "map 1 during its won", "snow-heap", "Ogre")] = "his sneeze brings the snow down on him",
        [(23, "map 1 during its wrong", "porridge-heap", "Tom")] = "the porridge he laughed at buries him",
    };

    // The films in which a thing still lies over a cheek, by level, film, what and whose face: staging still to mend.
    private static readonly Dictionary<(int Level, string Film, string What, string Who), string> NotYetClear = new()
    {
        [(9, "map 1 during its wrong", "crowbar", "Jane")] = "she lifts the crowbar across her face",
        [(9, "map 1 during its video", "octopus", "Jane")] = "the octopus lands over her face",
        [(18, "map 1 during its wrong", "an effect", "Jane")] = "a burst rises over her face",
        [(24, "map 1 during its wrong", "sheet-ghost", "Jane")] = "the sheet ghost drifts over her face",
    };

    // The films in which somebody still stands over another's face, by level and film, with who: staging still to mend.
    private static readonly Dictionary<(int Level, string Film), string> NotYetInSight = new()
    {
    };
}
