/*
 * Writes the punctuation around the items of one JSON object or array. StartItem must come before
 * each item, and Dispose closes the scope. Text, indent and nesting depth belong to the encoder,
 * so inner scopes must be disposed before outer ones.
 */
namespace Veltra.Dree;

public sealed partial class JsonEncoder
{
    /// <summary>An open object or array: it writes the brackets, the commas and the indentation.</summary>
    public struct Scope : IDisposable
    {
        private const int IndentStep = 2;

        private readonly JsonEncoder enc;
        private readonly string wrap;
        private int count;

        internal Scope(JsonEncoder enc, string wrap)
        {
            this.enc = enc;
            this.wrap = wrap;
            enc.nesting.Enter();
            enc.sb.Append(wrap[0]);
        }

        public void StartItem()
        {
            var first = count++ == 0;
            if (!first)
            {
                enc.sb.Append(',');
            }

            // The first item moves the indent in, and later ones stay level with it.
            BreakLine(first ? IndentStep : 0);
        }

        public readonly void Dispose()
        {
            // Without items the indent was not moved, and {} stays on one line.
            if (count > 0)
            {
                BreakLine(-IndentStep);
            }

            enc.sb.Append(wrap[1]);
            enc.nesting.Leave();
        }

        private readonly void BreakLine(int indentChange)
        {
            if (enc.cfg.format)
            {
                enc.sb.Append('\n');
                enc.indent += indentChange;
                enc.WriteIndent();
            }
        }
    }
}
