namespace Tessary;

/// <summary>
/// A hash of a text that is the same on every run and machine: text ids and the names of cached images are made of it.
/// </summary>
public static class StringHash
{
    public static int Of(string text)
    {
        int even = 5381, odd = 5381;
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
        {
            ref var running = ref i % 2 == 0 ? ref even : ref odd;
            running = unchecked(running * 33) ^ text[i];
        }

        return unchecked(even + (odd * 1566083941));
    }
}
