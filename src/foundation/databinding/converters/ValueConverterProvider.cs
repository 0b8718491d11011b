/*
 * Keeps a table of converters that are looked up by name, with DefaultConverter as the fallback.
 * The constructor fills it with the types that are marked for auto-registration; others, such as
 * the sprite converters, come and go through Register and Unregister. Both ask MayChange first,
 * which logs a refusal instead of throwing.
 */
using System.Diagnostics.CodeAnalysis;
namespace Tessary.DataBinding;

/// <summary>The converters by name.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.OwnTypes)]
public sealed class ValueConverterProvider
{
    private static readonly PerGame<ValueConverterProvider> Shared = new(() => new ValueConverterProvider());

    /// <summary>
    /// Static, so that the reflection scan is not repeated if another provider is made. Only public
    /// types are found.
    /// </summary>
    private static readonly Type[] BuiltIn =

        [
            .. typeof(IValueConverter)
            .Assembly.GetExportedTypes()
            .Where(type => type.IsAssignableTo(typeof(IValueConverter)) && RegistersItself(type)),
        ];

    private readonly Dictionary<string, IValueConverter> nameDictionary = [];

    [UnconditionalSuppressMessage("Trimming", "IL2062", Justification = KeptWhole.OwnTypes)]
    private ValueConverterProvider()
    {
        // A component type is skipped and the rest still register. Of two converters with the same
        // name, the later one replaces the earlier. Activator needs a public constructor without
        // parameters and throws if there is none.
        foreach (var type in BuiltIn)
        {
            if (type.IsAssignableTo(typeof(Component)))
                Log.Warning($"The auto-registered converter {type} cannot be a scene component");
            else if (Activator.CreateInstance(type) is IValueConverter converter)
                nameDictionary[converter.Name] = converter;
        }
    }

    public static ValueConverterProvider Instance => Shared.Value;

    /// <summary>
    /// It is not put in the table. Asking for it by its own name still leads here, through the
    /// fallback, unless something else is registered under that name.
    /// </summary>
    public IValueConverter DefaultConverter { get; } = new DefaultConverter();

    public void Register(string name, IValueConverter? converter)
    {
        if (MayChange(name, converter, mustExist: false))
            nameDictionary[name] = converter!;
    }

    public void Unregister(string name, IValueConverter? converter)
    {
        if (MayChange(name, converter, mustExist: true))
            nameDictionary.Remove(name);
    }

    /// <summary>The default converter for a name that is empty or unknown.</summary>
    public IValueConverter GetValueConverter(string? name) => nameDictionary.GetValueOrDefault(name ?? "", DefaultConverter);

    private static bool RegistersItself(Type type) =>
        BindingUtility.GetAttribute<ValueConversionAttribute>(type, false) is { AutoRegistration: true };

    /// <summary>
    /// Null is tested first because the later branches ask the converter for its type. Register
    /// passes false for mustExist, so a name that is present is refused; Unregister passes true, so
    /// a name that is absent is refused. Types that register themselves can be neither added nor
    /// removed by hand.
    /// </summary>
    private bool MayChange(string name, IValueConverter? converter, bool mustExist)
    {
        if (converter is null)
            Log.Warning("Converter is null");
        else if (nameDictionary.ContainsKey(name) != mustExist)
            Log.Error(
                $"{(mustExist ? "Unregistered converter" : "Converter is already added")}, "
                + $"sourceName={name}, type={converter.GetType()}");
        else if (RegistersItself(converter.GetType()))
            Log.Error($"Converter {converter.GetType()} is auto registration");
        else
            return true;
        return false;
    }
}
