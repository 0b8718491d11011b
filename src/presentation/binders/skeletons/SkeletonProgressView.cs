/*
 * Shows one model's progress and grade, and holds a count-up back until it can be seen.
 * SetModelSource replaces the bindings; from then on the Progress setter only records what to
 * count and starts a timer, while OnFrame advances the timer and the text. The nodes in targets
 * depend on isValid, which the model sets through validPath, and on cameraValid, which is set from
 * outside. UpdatePos moves the view only when called, so its owner has to call it as the cameras
 * or followTarget move.
 */
using System.Globalization;
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// A percentage with a grade's icon that floats over something in the world. It counts up to a new value only where the player
/// can see that: on the main menu, with no message box open.
/// </summary>
public sealed class SkeletonProgressView : Component
{
    private const string StateParameter = "State";
    private const int ShownState = 4;

    public Label progressText = null!;
    public Image gradeIcon = null!;
    public Sprite[] gradeSprites = [];

    /// <summary>One for each grade.</summary>
    public Color[] textColor = [];
    public float lerpTime;
    public ParticlePlayable? fxPlayable;
    public Animator animator = null!;

    /// <summary>Shown only while both the model and the camera say so.</summary>
    public Node[] targets = [];
    public string progressPath = "";
    public string gradePath = "";
    public string validPath = "";
    public Node followTarget = null!;
    public float minCameraSize = 12;

    private IDataContext? dataContext;
    private IBinding[] bindings = [];
    private Timer lerpTimer;
    private float progress;
    private float startProgress;
    /// <summary>
    /// Null until a grade arrives, so that a first grade of 0 still counts as a change and sets the
    /// icon and colour.
    /// </summary>
    private int? grade;
    private bool markProgressChanged;
    private bool hasPlayedEffect;
    private bool isValid;
    private bool cameraValid;

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        get => progress;
        set
        {
            // A change from 0.2 to 0.6 keeps 0.2 as the start; the label stays as it is until
            // OnFrame counts.
            if (value == progress)
                return;
            (startProgress, progress) = (progress, value);
            (markProgressChanged, hasPlayedEffect, lerpTimer) = (true, false, new Timer(lerpTime));
        }
    }

    public int Grade
    {
        get => grade ?? 0;
        set
        {
            if (value == grade)
                return;
            grade = value;
            if (gradeSprites.Length > 0)
                gradeIcon.Sprite = OfGrade(gradeSprites);
            if (textColor.Length > 0)
                progressText.Color = OfGrade(textColor);
        }
    }

    public bool IsValid
    {
        set => ChangeVisibility(ref isValid, value);
    }

    public bool CameraValid
    {
        get => cameraValid;
        set => ChangeVisibility(ref cameraValid, value);
    }

    /// <summary>
    /// Without a screen manager this is false; without a message box manager no box counts as open.
    /// </summary>
    private static bool IsInPlainSight =>
        ScreenManagerEx.Instance?.GetPeekStateName() == ScreenStates.MainMenu
        && string.IsNullOrEmpty(MessageBoxManager.Instance?.CurrentOpenMSG);

    /// <summary>Binds the view to a model and shows its progress as it is, without counting.</summary>
    public void SetModelSource(object? source)
    {
        dataContext?.Source = null;
        BindingUtility.RemoveBinding(bindings, dataContext);
        // Clears a false left by the previous model; the new one can set it again through
        // validPath.
        IsValid = true;
        bindings =
        [
            new Binding(progressPath, this, nameof(Progress)),
            new Binding(gradePath, this, nameof(Grade)),
            new Binding(validPath, this, nameof(IsValid)),
        ];
        BindingUtility.AddBinding(bindings, Node, out dataContext);
        dataContext?.Source = source;
        // Binding the new source can set Progress and so mark a count from the previous model's
        // value. The mark is dropped and the value shown directly.
        markProgressChanged = false;
        Show(progress);
    }

    public void UpdatePos(Camera mainCamera, Camera uiCamera, float planeDistance)
    {
        var onCanvas = uiCamera.ScreenToWorld(mainCamera.WorldToScreen(followTarget.Position));
        // Only x and y of the converted point are kept: a camera at z -10 and a distance of 5 put
        // the view at z -5.
        Node.Position = onCanvas with { Z = uiCamera.Node.Position.Z + planeDistance };
    }

    protected override void OnEnabled() => animator.SetInteger(StateParameter, ShownState);

    protected override void OnFrame()
    {
        if (!markProgressChanged || !IsInPlainSight)
            return;
        // The effect waits for the first frame in plain sight and plays once for each change,
        // since only the Progress setter clears hasPlayedEffect.
        if (!hasPlayedEffect && fxPlayable is not null)
        {
            hasPlayedEffect = true;
            fxPlayable.Play();
            animator.SetInteger(StateParameter, ShownState);
        }

        lerpTimer.Update();
        // The mark stays until the timer ends, so a count interrupted by a message box pauses and
        // then goes on from where it was.
        markProgressChanged = !lerpTimer.IsEnd;
        Show(float.Lerp(startProgress, progress, lerpTimer.NormalizedTime));
    }

    protected override void OnDestroyed() => BindingUtility.RemoveBinding(bindings, dataContext);

    private T OfGrade<T>(T[] looks)
    {
        // Stores the clamped grade as well: with four looks, 7 becomes 3. The array must not be
        // empty, as Math.Clamp throws when the upper bound is -1; the Grade setter checks this.
        grade = Math.Clamp(Grade, 0, looks.Length - 1);
        return looks[Grade];
    }

    private void ChangeVisibility(ref bool condition, bool value)
    {
        if (condition == value)
            return;
        // The parameter refers to isValid or cameraValid itself, so it must be assigned before the
        // loop reads both.
        condition = value;
        foreach (var target in targets)
            target.SetActive(isValid && cameraValid);
    }

    private void Show(float shown) => progressText.Text = shown.ToString("0%", CultureInfo.CurrentCulture);
}
