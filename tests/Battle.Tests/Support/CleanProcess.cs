using System.Runtime.CompilerServices;
using Veltra.K9v.Rpc;

namespace Battle.Tests;

/// <summary>Notes the state of the process that every test starts from, before any test has run.</summary>
internal static class CleanProcess
{
    [ModuleInitializer]
    internal static void Note()
    {
        // The services keep the sender that is current when they are first used.
        Sender.Current = BattleStage.Server;
        ProcessState.Note();
    }
}
