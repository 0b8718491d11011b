namespace Tessary.Service;

/// <summary>
/// The guard around every call into the SDK: a failure becomes a warning, so that the SDK can never break the game.
/// </summary>
public static class NativeCalls
{
    private static readonly PerGame<IZelSDK> Shared = new(() => new ZelSDK());

    public static IZelSDK Library
    {
        get => Shared.Value;
        set => Shared.Value = value;
    }

    /// <summary>Returns whether the call went through.</summary>
    internal static bool Guard(string layer, string operation, Action<IZelSDK> call)
    {
        try
        {
            call(Library);
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"{layer}, {operation}, Exception: {exception}");
            return false;
        }
    }

    /// <summary>The default value when the call fails.</summary>
    internal static T? Ask<T>(string layer, string operation, Func<IZelSDK, T> call)
    {
        T? answer = default;
        Guard(layer, operation, library => answer = call(library));
        return answer;
    }
}
