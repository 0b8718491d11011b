namespace Tessary.Caldrin;

/// <summary>An ability whose value is handed to it, with no level of its own.</summary>
public class ShowcaseAbilityItemModel(AbilityItemData data) : LocalizedModel
{
    public AbilityItemData NestData => data;

    public string Name => Localized(data.ItemName);

    public string IconName => data.IconName;

    public double CurrentValue
    {
        get;
        set
        {
            SetProperty(ref field, value);
            NotifyPropertyChanged(nameof(Description));
        }
    }

    public string Description => Filled(Localized(data.Description), CurrentValue);

    public ICommand? UpgradeCommand { get; set; }

    protected override void OnLanguageChanged() => NotifyPropertiesChanged(nameof(Name), nameof(Description));
}

/// <summary>The same on a coloured tile that can celebrate a new level.</summary>
public sealed class LWAbilityItemModel(AbilityItemData data) : ShowcaseAbilityItemModel(data)
{
    public Color BgColor => PlayerCharacter.HexToColor(NestData.BgColor);

    public AnimatorTrigger LevelUpTrigger { get; } = new();
}
