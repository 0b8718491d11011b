/*
 * Turns an ability's data and the player's level into a value and display texts. Value is the
 * entry for Level times Scale, TotalValue adds AddValue, and Modify hands that total to its
 * caller's action. Texts are worked out on each read, so the setters, the message handler and the
 * language hook merely announce what to read again. DefaultAbilityModel fixes Value at zero, which
 * leaves AddValue as its whole worth.
 */
namespace Tessary.Caldrin;

/// <summary>An ability at the player's level of it, with its numbers written into its texts.</summary>
public class AbilityItemModel : LocalizedModel
{
    private const float Negligible = 0.001f;

    /// <summary>
    /// Null means no progress, which counts as level 0. A message that does not implement
    /// INotifyPropertyChanged is still read, but its changes are not heard.
    /// </summary>
    private readonly IUpgradableItem? nestMessage;

    public AbilityItemModel(AbilityItemData data, IUpgradableItem? message = null)
    {
        (NestData, nestMessage) = (data, message);
        (nestMessage as INotifyPropertyChanged)?.PropertyChanged += OnMessageChanged;
    }

    public AbilityItemData NestData { get; }

    public int Level => nestMessage?.Level ?? 0;

    public bool Locked => Level < NestData.UnlockLevel;

    public string IconName => NestData.IconName;

    public Color BgColor => PlayerCharacter.HexToColor(NestData.BgColor);

    public string Name => Localized(NestData.ItemName);

    /// <summary>
    /// An unlock level of 0 is met from the start, so there is no condition to tell.
    /// </summary>
    public string LockInfo => NestData.UnlockLevel == 0 ? "" : Filled(Localized(NestData.UnlockDesc), NestData.UnlockLevel);

    public string Description => NestData.DoubleValue
        ? Filled(Localized(NestData.Description), Value, NestData.ExtraValue)
        : Filled(Localized(NestData.Description), Value);

    /// <summary>The description up to its first "+", or all of it.</summary>
    public string HeadDesc => Description.Split('+')[0];

    /// <summary>The description from its first "+" on, or all of it.</summary>
    public string TailDesc => Description[Math.Max(Description.IndexOf('+'), 0)..];

    /// <summary>
    /// With 20 in the list for this level and a Scale of 1.5, this gives 30. An AddValue of 5 then
    /// makes TotalValue 35, since the addition is not scaled.
    /// </summary>
    public virtual float Value => NestData.ValueList.GetValue(Level) * Scale;

    public float TotalValue => Value + AddValue;

    public float Scale
    {
        get;
        set
        {
            if (SetProperty(ref field, value))
                NotifyPropertiesChanged(nameof(Description), nameof(Value), nameof(AddDesc));
        }
    } = 1;

    public float AddValue
    {
        get;
        set
        {
            if (SetProperty(ref field, value))
                NotifyPropertiesChanged(nameof(Description), nameof(AddDesc));
        }
    }

    /// <summary>
    /// An addition of 0.0005 counts as none and shows the plain description; one of -2 is written
    /// out, since the size is compared without its sign.
    /// </summary>
    public virtual string AddDesc =>
        MathF.Abs(AddValue) < Negligible ? Description : Filled(Localized(NestData.AddDesc), Value, AddValue);

    public AnimatorTrigger LevelUpTrigger { get; } = new();

    public void Modify(Action<float, ModifyDataType, AbilityOperation> action) =>
        action(TotalValue, NestData.AbilityType, NestData.Operation);

    public override void Release()
    {
        base.Release();
        (nestMessage as INotifyPropertyChanged)?.PropertyChanged -= OnMessageChanged;
    }

    protected override void OnLanguageChanged() =>
        NotifyPropertiesChanged(nameof(Name), nameof(Description), nameof(HeadDesc), nameof(TailDesc), nameof(LockInfo));

    private void OnMessageChanged(object sender, string? name)
    {
        // The level picks the value, so a new one touches the texts built from it; other changes
        // of the message are ignored.
        if (name == nameof(Level))
            NotifyPropertiesChanged(nameof(Level), nameof(Description), nameof(Value), nameof(HeadDesc), nameof(TailDesc));
    }
}

/// <summary>An ability that is worth only what is added to it, which it writes in the colour of a bonus.</summary>
public sealed class DefaultAbilityModel(AbilityItemData data) : AbilityItemModel(data)
{
    private const string ValueColor = "#00b4ff";
    private const string BonusColor = "#f46b3f";

    private readonly string bonusText = Localized(data.Description).Replace(ValueColor, BonusColor);

    public override float Value => 0;

    /// <summary>
    /// Has no cutoff for small additions, so even an AddValue of 0 is written into the bonus text.
    /// </summary>
    public override string AddDesc => Filled(bonusText, AddValue);
}
