using System.Diagnostics.CodeAnalysis;

namespace Server;

/// <summary>Ends a request with a text for the player. Whatever the request had changed so far is dropped.</summary>
public sealed class Refusal(string error) : Exception(error)
{
    public static void Unless([DoesNotReturnIf(false)] bool condition, string error)
    {
        if (!condition)
        {
            throw new Refusal(error);
        }
    }
}
