using Tessary.Caldrin;
using Tessary.DataBinding;

namespace Caldrin.GameMenu.CustomBinder;

/// <summary>Closes the circular mask on a rectangle when a button is clicked, optionally only while a bound flag is on.</summary>
public sealed class SceneEffectBinder : Binder
{
    public string path = "";
    public UiRect target = null!;

    private bool effectState;

    public bool ActiveEffect
    {
        set => effectState = value;
    }

    /// <summary>For the scene to wire to the button's click.</summary>
    public void OnClickButton()
    {
        if (string.IsNullOrEmpty(path) || effectState)
            SceneChangeEffectController.Instance?.DoFocusEffect(target);
    }

    protected override void CreateBindings() => BindIfSet(path, nameof(ActiveEffect));
}
