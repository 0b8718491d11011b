namespace Caldrin.Content;

/// <summary>The names of the moves that all of the <see cref="Cast"/> know.</summary>
public static class Moves
{
    // Standing about; these loop.
    public const string Idle = nameof(Idle);
    public const string Happy = nameof(Happy);
    public const string Worry = nameof(Worry);
    public const string Think = nameof(Think);
    public const string Talk = nameof(Talk);
    public const string Point = nameof(Point);
    public const string Wave = nameof(Wave);
    public const string Cheer = nameof(Cheer);
    public const string Dance = nameof(Dance);
    public const string Proud = nameof(Proud);
    public const string Laugh = nameof(Laugh);
    public const string Love = nameof(Love);
    public const string Angry = nameof(Angry);
    public const string Guard = nameof(Guard); // Stern, with hands on hips.
    public const string Scared = nameof(Scared);
    public const string Shiver = nameof(Shiver);
    public const string Sad = nameof(Sad);
    public const string Cry = nameof(Cry);
    public const string Dizzy = nameof(Dizzy);
    public const string NodOff = nameof(NodOff); // Drowses off on their feet, jolts awake, and drowses again.
    public const string Look = nameof(Look); // Gazes up and ahead.
    public const string Hold = nameof(Hold); // Shows what is in the front hand.
    public const string Lift = nameof(Lift); // Both hands above the head.
    public const string Reach = nameof(Reach); // On tiptoe, for something too high.
    public const string Crouch = nameof(Crouch);
    public const string Sit = nameof(Sit); // On the ground; put the node on a seat to sit on that.
    public const string Sleep = nameof(Sleep); // Lying down.
    public const string Doze = nameof(Doze); // Asleep on their feet.
    public const string Wash = nameof(Wash);

    // Getting somewhere, or trying to; these loop.
    public const string Walk = nameof(Walk);
    public const string Run = nameof(Run);
    public const string Flee = nameof(Flee); // Runs with both arms in the air.
    public const string Sneak = nameof(Sneak);
    public const string Strut = nameof(Strut);
    public const string March = nameof(March);
    public const string Shamble = nameof(Shamble);
    public const string Carry = nameof(Carry); // Walks with the front hand held out.
    public const string Haul = nameof(Haul); // Walks with both hands above the head.
    public const string Push = nameof(Push);
    public const string Pull = nameof(Pull);
    public const string Climb = nameof(Climb);
    public const string Float = nameof(Float); // Hangs from the front hand.
    public const string Hang = nameof(Hang); // Hangs by both hands from something overhead, feet dangling.
    public const string Swim = nameof(Swim);
    public const string Tumble = nameof(Tumble); // Flails in mid-air.
    public const string Leap = nameof(Leap); // Sails through the air.
    public const string Dig = nameof(Dig);

    // These play once and keep their last pose.
    public const string Jump = nameof(Jump); // On the spot.
    public const string Land = nameof(Land);
    public const string Throw = nameof(Throw); // Lets go after 0.4 s.
    public const string Swing = nameof(Swing); // Strikes with what is held, after 0.4 s.
    public const string Kick = nameof(Kick); // Strikes after 0.35 s.
    public const string PickUp = nameof(PickUp); // Reaches the ground after 0.35 s.
    public const string Give = nameof(Give);
    public const string Nod = nameof(Nod);
    public const string Refuse = nameof(Refuse);
    public const string Shrug = nameof(Shrug);
    public const string Idea = nameof(Idea);
    public const string Surprised = nameof(Surprised);
    public const string Roar = nameof(Roar);
    public const string Hit = nameof(Hit);
    public const string Squashed = nameof(Squashed);
    public const string Fall = nameof(Fall); // On their back.
    public const string Trip = nameof(Trip); // On their face.
    public const string GetUp = nameof(GetUp); // From their back.

    // Falls over and then sees stars for as long as anybody watches.
    public const string KnockedOut = nameof(KnockedOut);

    // Lies on their back seeing stars from the first frame: for somebody felled before the film began, who must not be seen
    // to fall again.
    public const string OutCold = nameof(OutCold);

    // Out cold where they stand or sit, sagging, with their head lolling among the stars: for somebody stuck in a tub or a
    // heap, where lying down would take them out of sight.
    public const string Slumped = nameof(Slumped);
}
