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
        Assert.Equal(Enumerable.Range(1, 6).Select(number => $"Jane_{number}"), Cast.Jane.Skins.Select(skin => skin.Name));
    }

    [Fact]
    public void Every_named_move_exists_keeps_a_face_and_if_it_loops_ends_where_it_began()
    {
        foreach (var name in typeof(Moves).GetFields().Select(field => field.Name))
        {
            var (move, skeleton) = (Cast.Tom.Moves[name], new Skeleton(Cast.Tom));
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
            Assert.True(!move.Loops || drift < 10, $"{name} jumps by {drift}");
        }
    }
}
