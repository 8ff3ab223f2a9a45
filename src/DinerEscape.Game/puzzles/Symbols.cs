namespace DinerEscape.Game.Puzzles;

/// <summary>The locks' symbol enumerations are plain 32-bit values counted from 0; these convert both ways.</summary>
internal static class Symbols
{
    public static int ToInt<T>(T symbol) where T : struct, Enum => Convert.ToInt32(symbol);

    public static T FromInt<T>(int value) where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    public static bool IsMember<T>(int value) where T : struct, Enum => Enum.IsDefined(typeof(T), value);

    /// <summary>A copy of the answer, refused when its length is not the lock's: a content mistake, caught at build.</summary>
    public static T[] Answer<T>(IReadOnlyList<T> answer, int length, string lockName)
    {
        if (answer.Count != length)
            throw new ArgumentException($"{lockName} needs an answer of {length} symbols, got {answer.Count}.", nameof(answer));
        return answer.ToArray();
    }
}
