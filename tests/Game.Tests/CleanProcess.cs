using System.Runtime.CompilerServices;

namespace Game.Tests;

/// <summary>Notes the state of the process that every test starts from, before any test has run.</summary>
internal static class CleanProcess
{
    [ModuleInitializer]
    internal static void Note() => ProcessState.Note();
}
