/*
 * Checks the cast's data directly, posing skeletons by hand instead of playing a film. One test
 * reads the skins; the other two start a move on a fresh skeleton, advance it by set times and
 * then look at joints and slots. xUnit builds the class anew for each test case, so each has its
 * own harness, disposed after it.
 */
namespace Caldrin.Content.Tests;

public sealed class CastTests : IDisposable
{
    private static readonly string[] FaceSlots = [Joints.Brows, Joints.Mouth];

    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Everybody_has_all_their_pictures_and_Janes_skins_are_named_as_the_binders_expect()
    {
        var cutouts = Cast.People.SelectMany(who => who.Skins).SelectMany(skin => skin.Attachments.Values).OfType<Cutout>();

        Assert.All(cutouts, cutout => Assert.NotNull(cutout.Sprite));
        // Order counts as well as names: Jane_1 first, Jane_6 last, and no seventh.
        Assert.Equal(Enumerable.Range(1, 6).Select(number => $"Jane_{number}"), Cast.Jane.Skins.Select(skin => skin.Name));
    }

    [Fact]
    public void Every_named_move_exists_keeps_a_face_and_if_it_loops_ends_where_it_began()
    {
        // The field's name, not its value, is the key looked up in Tom's moves.
        foreach (var name in typeof(Moves).GetFields().Select(field => field.Name))
        {
            var (move, skeleton) = (Cast.Tom.Moves[name], new Skeleton(Cast.Tom));
            // Played once even if the move loops, so that the last step shows its end and not a
            // wrap back to the start.
            skeleton.Play(name, loop: false);
            var start = skeleton.PlacementOf(Joints.FrontHand).Translation;
            for (var step = 0; step < 10; step++)
            {
                skeleton.Advance(move.Duration / 10);
                var face = Cast.Tom.Slots.Where(slot => FaceSlots.Contains(slot.Name));
                Assert.True(face.All(slot => skeleton.ShownIn(slot) is not null), $"{name} lacks a part of its face");
            }

            // Breathing goes on regardless, and moves the hand a little.
            var drift = Vector2.Distance(start, skeleton.PlacementOf(Joints.FrontHand).Translation);
            // A move that doesn't loop may end anywhere.
            Assert.True(!move.Loops || drift < 10, $"{name} jumps by {drift}");
        }
    }

    [Theory]
    [InlineData("Mouse", true)]
    [InlineData("Jailer", false)]
    public void Knocked_out_a_mouse_reels_on_its_feet_under_stars_where_a_person_lies_down(string name, bool isStanding)
    {
        var who = Cast.People.Single(person => person.Name == name);
        var skeleton = new Skeleton(who);
        var standing = skeleton.PlacementOf(Joints.Head).Translation.Y;
        skeleton.Play("Die", loop: who.Moves["Die"].Loops);
        skeleton.Advance(2);

        var stars = who.Slots.Where(slot => Joints.Stars.Contains(slot.Name));
        // With a standing head at 100, anything above 70 counts as on its feet.
        Assert.Equal(isStanding, skeleton.PlacementOf(Joints.Head).Translation.Y > standing * 0.7f);
        Assert.All(stars, star => Assert.NotNull(skeleton.ShownIn(star)));
    }
}
