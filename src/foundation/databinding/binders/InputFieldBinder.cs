/*
 * Stands between the input field and the view model: the text binding targets the binder's own
 * Text property, which passes reads and writes on to the field. CreateBindings has to find the
 * field first, as Text and ValidateInput use it without a null test. The chosen trigger decides
 * which signal of the field writes the text back.
 */
using System.Diagnostics.CodeAnalysis;
namespace Tessary.DataBinding;

public enum UpdateSourceTrigger
{
    ValueChanged,
    EditEnd,
}

/// <summary>Binds the text of an input field, and optionally the test that each typed character must pass.</summary>
public sealed class InputFieldBinder : ControlBinder<string>
{
    public string textPath = "";
    public string validateInputPath = "";
    public UpdateSourceTrigger updateSourceTrigger;

    private InputField? inputField;

    public string? Text
    {
        get => inputField!.Text;
        set => inputField!.Text = value;
    }

    /// <summary>Any delegate with the signature of a <see cref="CharacterValidator"/>.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.OwnTypes)]
    public Delegate? ValidateInput
    {
        set
        {
            // A delegate of another type cannot be cast even when its signature matches, so a new
            // validator is made around its Invoke method. A mismatch gives null instead of an
            // exception.
            inputField!.Validator = value is null or CharacterValidator
                ? (CharacterValidator?)value
                : (CharacterValidator?)Delegate.CreateDelegate(
                    typeof(CharacterValidator),
                    value,
                    "Invoke",
                    false,
                    throwOnBindFailure: false);
            // A null value clears the validator on purpose; only a given delegate that ends as
            // null has failed.
            if (value is not null && inputField.Validator is null)
                Log.Error($"Convert to {nameof(CharacterValidator)} failed. delegate={value}", Node);
        }
    }

    protected override void CreateBindings()
    {
        if (!Require("InputField", out inputField))
            return;
        BindValue(
            this,
            textPath,
            nameof(Text),
            updateSourceTrigger == UpdateSourceTrigger.EditEnd ? inputField.EditEnded : inputField.Changed);
        if (!string.IsNullOrEmpty(validateInputPath))
            Bind(validateInputPath, nameof(ValidateInput), ControlFlags.ResetTargetValue);
    }
}
