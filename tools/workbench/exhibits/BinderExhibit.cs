/*
 * Shows binders at work on one small view model. Exhibit.All finds the marked methods by
 * reflection; each builds its nodes, and Show puts them on the stage under a canvas whose
 * DataContext holds a Sample. Effects and Selectors hang a timer on that context to call
 * Sample.Advance, while LongList just scrolls once. Binders reach the model by property name, so
 * the paths must name members of Sample or Line.
 */
using Tessary.Caldrin;
using Tessary.DataBinding;
using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Workbench;

/// <summary>The binders that animate, select or virtualise, driven by a view model that changes every few seconds.</summary>
internal static class BinderExhibit
{
    /// <summary>
    /// Seconds between two calls of Advance. The count, colour and progress effects are set to 1.5
    /// seconds, so they end before the next change.
    /// </summary>
    private const float Period = 3;

    [Exhibit("binders/effects")]
    private static void Effects()
    {
        var sample = new Sample();
        var stars = Row(30, Icon(Icons.Star), Icon(Icons.Star), Icon(Icons.Star));
        var pulse = stars.Add(new ChildrenScalePlayable { startScale = Vector3.Zero, duration = 1 });
        // Joined by hand and not by a path, so this must be the same sample that is handed to Show
        // below.
        sample.Trigger.SetEvent += pulse.Play;
        var hold = TextButton("Hold", Tone.Green, Bound(nameof(Sample.Presses), "Hold: {0}"));
        // The plain Button is removed before ContinuousButton takes its place on the node. A press
        // runs Press, which raises Presses, and the bound label follows.
        hold.Require<Button>().DestroyNow();
        hold.Add(new ContinuousButton
        {
            path = nameof(Sample.Press),
            holdMaxTime = 0.4f,
            continuousRange = new(0.3f, 0.05f),
            speedLerpTime = 2,
        });

        Show(sample, Column(70, Talk(), CountingText(), Burst(), stars, Progress(sample), hold)).Every(
            Period,
            sample.Advance,
            0.2f);
    }

    [Exhibit("binders/long-list")]
    private static void LongList()
    {
        const float RowHeight = 150;
        var content = Box("Content", 0, 0);
        var list = Scroller(800, 1500, content);
        var rect = content.Require<UiRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.UnitY, Vector2.One, Vector2.UnitY);
        // A card is 150 - 16 = 134 high, which leaves a gap of 16 between rows set 150 apart.
        // itemSize must stay at the same RowHeight, or the gap changes.
        var row = Card(760, RowHeight - 16, Body(Bound(nameof(Line.Number), "Row {0:N0}"))).At(Alignment.TopLeft, 0, 0);
        list.Add(new CustomDynamicListBinder
        {
            collectionPath = nameof(Sample.Lines),
            itemTemplate = row.With(new DataContext()),
            itemSize = RowHeight,
            viewType = ScrollViewType.Vertical,
        });

        // The list is 1500 high and shows ten rows of the 10,000, so the jump to the middle lands
        // near row 5,000.
        Show(new Sample(), Well(800, 1520, list)).After(
            1,
            () => list.Require<ScrollView>().NormalizedPosition = new Vector2(0.5f));
    }

    [Exhibit("binders/selectors")]
    private static void Selectors()
    {
        // Both follow round: odd rounds give true and Sunny, even ones false and Rainy. The
        // strings in configs must be spelt just as Weather returns them. In the sizes row the coin
        // is keyed to odd rounds and the diamond to even ones, so they take turns.
        const string Flag = nameof(Sample.IsOdd);
        const string Weather = nameof(Sample.Weather);
        var (sample, heart) = (new Sample(), Assets.Load<Sprite>(Icons.Heart));
        var sprites = Row(60,
            Icon(Icons.Lock, 180).With(new SpriteBoolSelector { path = Flag, sprite = heart }),
            Icon(Icons.Star, 180).With(new SpriteIntSelector { path = nameof(Sample.Grade), sprite = [heart] }),
            Icon(Icons.Home, 180).With(new SpriteStringSelector { path = Weather, configs = [new("Sunny", heart)] }));
        var colors = Row(60,
            Icon(Icons.Gift, 180).With(new MaterialBoolSelector { path = Flag, color = Palette.Ink }),
            Disc(Color.White, 180).With(new CustomColorSetter { path = Weather, configs = [new("Sunny", Palette.Sun)] }),
            Disc(Color.White, 180).With(new FloatColorSelector
            {
                path = nameof(Sample.Share),
                configs = [new(0, Palette.Coral), new(0.5f, Palette.Leaf)],
            }));
        var sizes = Row(60,
            Icon(Icons.Coin).With(new RectTransformSizeSelector { path = Flag, size = new(240) }),
            Icon(Icons.Diamond).With(new StringRectSizeSelector { path = Weather, configs = [new("Rainy", new(240))] }));

        Show(sample, Column(120, sprites, colors, sizes)).Every(Period, sample.Advance);
    }

    private static Node Talk()
    {
        // The bubble starts hidden, so the binder sits on the outer box, which is not hidden with
        // it.
        var bubble = Card(760, 180, Body(None).As(out var text), Icon(Icons.Question, 120).As(out var face));
        return Box("Talk", 760, 180, bubble.Hidden()).With(new ClueTalkEffectBinder
        {
            path = nameof(Sample.Talk),
            waitDuration = 1,
            topRoot = bubble,
            talkText = text.Require<Label>(),
            talkFace = face.Require<Image>(),
            yiwen = face.Require<Image>().Sprite,
        });
    }

    /// <summary>
    /// Both binders are started by Trigger, which Advance sets after the new Gold is announced, and
    /// both take 1.5 seconds, so number and colour finish together.
    /// </summary>
    private static Node CountingText() => Title(None).With(
        new ChangeableValueAutoBinder
        {
            targetValuePath = nameof(Sample.Gold),
            triggerPath = nameof(Sample.Trigger),
            triggerType = ChangeableValueAutoBinder.TriggerType.AnimationTrigger,
            initOnChange = true,
            duration = 1.5f,
        },
        new ChangeableColorBinder
        {
            StartColor = Color.White,
            TargetColor = Palette.Sun,
            triggerPath = nameof(Sample.Trigger),
            duration = 1.5f,
        });

    private static Node Burst()
    {
        var style = new ParticleStyle
        {
            Burst = 24,
            Speed = (150, 400),
            Size = (40, 70),
            Sprites = [Assets.Load<Sprite>(Icons.Coin)],
        };
        var coins = new ParticleEffect { Style = style, PlaysWhenEnabled = false };
        return Box("Burst", 240, 240, new Node("Coins", coins), Icon(Icons.ChestOpen, 240))
            .With(new ParticlePlayBinder { sourcePath = nameof(Sample.Trigger), fx = coins });
    }

    /// <summary>
    /// Besides returning the row, this puts a Screens node on the stage. It runs while the
    /// arguments of Show are worked out, before the canvas and its DataContext exist, and the view
    /// is given its model directly.
    /// </summary>
    private static Node Progress(Sample sample)
    {
        var face = Row(20, Icon(Icons.Star).As(out var icon), Caption(None, 220, 72).As(out var text));
        var view = face.With(new DataContext()).Add(new SkeletonProgressView
        {
            progressText = text.Require<Label>(),
            gradeIcon = icon.Require<Image>(),
            gradeSprites = [Assets.Load<Sprite>(Icons.Star)!, Assets.Load<Sprite>(Icons.Trophy)!],
            textColor = [Color.White, Palette.Sun],
            lerpTime = 1.5f,
            animator = face.Add<Animator>(),
            progressPath = nameof(Sample.Share),
            gradePath = nameof(Sample.Grade),
            validPath = nameof(Sample.IsValid),
        });
        view.SetModelSource(sample);

        // The view counts only on the main menu.
        var screens = new ScreenManagerEx
        {
            startState = ScreenStates.MainMenu,
            screenStates = [new() { name = ScreenStates.MainMenu }],
        };
        Stage.Add(new Node("Screens", screens, new MessageBoxManager()));
        screens.Initialize();
        return face;
    }

    /// <summary>
    /// Adds the DataContext last, when the content is already on the stage, and returns it so that
    /// callers can chain Every or After to it.
    /// </summary>
    private static Component Show(Sample sample, Node content)
    {
        Stage.Add(new Node("Camera", new Camera { Background = Palette.Sky }));
        return Stage.Add(new Node("Canvas", new Canvas()).With(content)).Add(new DataContext { Source = sample });
    }

    private sealed record Line(int Number);

    private sealed class Sample : BindableObject
    {
        private const int Rounds = 4;

        private int round;

        public Sample() => Press = new RelayCommand(() => Presses++);

        public ICommand Press { get; }

        public int Presses { get; private set => SetProperty(ref field, value); }

        public AnimatorTrigger Trigger { get; } = new();

        public List<string> Talk { get; private set; } = [];

        /// <summary>
        /// Built on the first read and then kept, so exhibits that never read it do not make the
        /// 10,000 lines.
        /// </summary>
        public List<Line> Lines => field ??= [.. Enumerable.Range(1, 10_000).Select(number => new Line(number))];

        public float Gold => round * 1250;

        public float Share => (float)round / Rounds;

        /// <summary>
        /// Whole-number division: rounds 1 to 4 give grades 0, 1, 1 and 2, while Share goes 0.25,
        /// 0.5, 0.75 and 1.
        /// </summary>
        public int Grade => round / 2;

        public bool IsValid => true;

        public bool IsOdd => round % 2 == 1;

        public string Weather => IsOdd ? "Sunny" : "Rainy";

        public void Advance()
        {
            // Runs 1, 2, 3, 4 and back to 1; 0 is seen only before the first call. Talk and the
            // values computed from round raise no change themselves, so NotifyAllPropertiesChanged
            // must follow. Trigger comes last, so that effects start from the new values.
            round = (round % Rounds) + 1;
            Talk = IsOdd ? ["Where is our sofa?", "There it goes!"] : ["face_yiwen"];
            NotifyAllPropertiesChanged();
            Trigger.SetTrigger();
        }
    }
}
