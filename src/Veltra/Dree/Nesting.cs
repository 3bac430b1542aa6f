namespace Veltra.Dree;

/// <summary>How many documents and arrays a codec is inside; the limit stands between input and a stack overflow.</summary>
internal struct Nesting
{
    public const int Limit = 256;

    private int depth;

    public void Enter()
    {
        if (++depth > Limit)
        {
            throw new FormatException($"Values are nested more than {Limit} deep.");
        }
    }

    public void Leave() => depth--;
}
