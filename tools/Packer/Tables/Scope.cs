using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Packer;

/// <summary>The names that a formula can use, and the evaluation of numbers and texts with them.</summary>
internal sealed partial record Scope
{
    private const double WholeTolerance = 1e-6;

    public static Scope Empty { get; } = new();

    /// <summary>Gives <c>Table.label</c> its meaning; not there yet while the ids themselves are being read.</summary>
    public DesignSource? Design { get; init; }

    /// <summary>The labels that can stand bare: those of the table that the field refers to.</summary>
    public IReadOnlyDictionary<string, int> Labels { get; init; } = ImmutableDictionary<string, int>.Empty;

    private ImmutableDictionary<string, Yaml> Variables { get; init; } = ImmutableDictionary<string, Yaml>.Empty;

    public Scope With(string name, int value) =>
        this with { Variables = Variables.SetItem(name, new YamlText(default, $"{value}")) };

    public Scope With(IEnumerable<YamlEntry> variables) => this with
    {
        Variables = Variables.SetItems(variables.Select(entry => KeyValuePair.Create(entry.Key.Text, entry.Value))),
    };

    public double Number(Yaml written)
    {
        if (written is not YamlText { IsNull: false } text)
        {
            throw written.Expected("a number");
        }

        var value = new Formula(text, name => Lookup(name, text)).Evaluate();
        return float.IsFinite((float)value) ? value : throw text.Error($"'{text.Text}' is not a finite number");
    }

    public int Int(Yaml written)
    {
        var value = Number(written);
        var whole = Math.Round(value);
        return Math.Abs(value - whole) > WholeTolerance
            ? throw written.Error($"expected a whole number, but '{written.AsText()}' is {Show(value)}; use round() or floor()")
            : whole is < int.MinValue or > int.MaxValue
                ? throw written.Error($"{Show(value)} is too large for a whole number")
                : (int)whole;
    }

    /// <summary>The text with each <c>${formula}</c> filled in.</summary>
    public string Text(Yaml written) => written.IsNull
        ? throw written.Expected("a text (quote one that is empty or begins with #)")
        : Placeholder().Replace(written.AsText(), match => Insert(new YamlText(written.At, match.Groups[1].Value)));

    [GeneratedRegex(@"\$\{([^}]*)\}")]
    private static partial Regex Placeholder();

    // Ten digits hold every id and hide the noise of binary fractions.
    private static string Show(double value) => value.ToString("G10", CultureInfo.InvariantCulture);

    private string Insert(YamlText formula)
    {
        try
        {
            return Show(Number(formula));
        }
        catch (ContentException) when (Variables.TryGetValue(formula.Text, out var words))
        {
            // A variable that is no formula is a piece of text.
            return Without(formula.Text).Text(words);
        }
    }

    // A variable does not see itself, so a circle of them ends in an unknown name.
    private Scope Without(string name) => this with { Variables = Variables.Remove(name) };

    private double Lookup(string name, YamlText formula)
    {
        if (Variables.TryGetValue(name, out var variable))
        {
            return Without(name).Number(variable);
        }

        return name.Split('.') switch
        {
            ["true"] => 1,
            ["false"] => 0,
            [var owner, var member] => LookupMember(owner, member, formula),
            _ => Labels.TryGetValue(name, out var id)
                ? id
                : throw formula.Error($"unknown name '{name}'{Spelling.Hint(name, Variables.Keys.Concat(Labels.Keys))}"),
        };
    }

    private int LookupMember(string owner, string member, YamlText formula)
    {
        var members = Design?.Find(owner)?.Labels ?? GameEnums.MembersOf(owner, formula.At);
        return members.TryGetValue(member, out var number)
            ? number
            : throw formula.Error($"{owner} has no '{member}'{Spelling.Hint(member, members.Keys)}");
    }
}
