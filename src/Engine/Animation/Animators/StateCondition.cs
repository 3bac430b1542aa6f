/*
 * Turns a condition's text into alternatives, each a list of terms, and tests them against an
 * animator's parameters. Parse splits the text and hands each piece to Read, which builds a Term;
 * TryPass then tries the alternatives in written order and stops at the first that passes. A
 * default value has no alternatives, so it does not pass.
 */
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// A test of an animator's triggers and parameters, such as "open", "not open", or "Close and Page == 2 or Exit".
/// </summary>
public readonly partial struct StateCondition
{
    private readonly Term[][]? choices;

    private StateCondition(Term[][] choices) => this.choices = choices;

    public bool IsEmpty => choices is null;

    /// <summary>
    /// Splitting at " or " first makes "and" bind tighter: "Close and Page == 2 or Exit" becomes
    /// [Close, Page == 2] and [Exit].
    /// </summary>
    public static StateCondition Parse(string text) =>
        new([.. text.Split(" or ").Select(choice => choice.Split(" and ").Select(Read).ToArray())]);

    /// <summary>Whether the condition holds. If so, the triggers that made it hold are used up.</summary>
    internal bool TryPass(AnimatorParameters parameters, bool needsTrigger)
    {
        foreach (Term[] terms in choices ?? [])
        {
            var (holds, isTriggered) = (true, false);
            foreach (Term term in terms)
            {
                holds &= term.Holds(parameters[term.Name]);
                isTriggered |= parameters.IsTriggered(term.Name);
            }

            if (holds && (isTriggered || !needsTrigger))
            {
                // Only the alternative that passed uses up its triggers: with "A or B" and both
                // triggered, B is left for a later test.
                foreach (Term term in terms)
                {
                    parameters.ResetTrigger(term.Name);
                }

                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A bare name becomes a test for != 0 and "not name" one for == 0, so both run through the
    /// same comparison as numbers.
    /// </summary>
    private static Term Read(string text)
    {
        if (Shape().Match(text.Trim()) is not { Success: true, Groups: var parts })
        {
            throw new FormatException($"'{text}' is not of the form name, not name or name > 0.5.");
        }

        return parts["sign"].Success
            ? new Term(parts["name"].Value, parts["sign"].Value, KeyframeReader.Number(parts["number"].Value))
            : new Term(parts["name"].Value, parts["not"].Success ? "==" : "!=", 0);
    }

    [GeneratedRegex(@"^((?<not>not )?(?<name>\w+)|(?<name>\w+) *(?<sign>[<>]=?|[=!]=) *(?<number>\S+))$")]
    private static partial Regex Shape();

    private readonly record struct Term(string Name, string Sign, float Number)
    {
        public bool Holds(float value) => Sign switch
        {
            "<" => value < Number,
            ">" => value > Number,
            "<=" => value <= Number,
            ">=" => value >= Number,
            "==" => value == Number,
            _ => value != Number,
        };
    }
}
