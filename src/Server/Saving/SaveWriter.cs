using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// The one thread that writes to the save. It takes every unit that was handed to it while it wrote the last transaction,
/// writes them all in the next one, and then tells each that it is on disk: one flush to the disk serves many replies. It
/// numbers the grants that a unit leaves as it takes the unit, so that their numbers follow the order of the transactions.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    private readonly SqliteConnection database;
    private readonly Queue<CommitUnit> waiting = [];
    private readonly Thread thread;
    private bool closing;

    /// <summary>The number of the latest grant that was given one. Guarded by <see cref="waiting"/>.</summary>
    private long lastGrant;

    /// <summary>The roster's digest as last committed; see <see cref="SaveSchema.RosterRow"/>.</summary>
    private byte[] roster;

    public SaveWriter(SqliteConnection database, byte[] roster, long lastGrant)
    {
        this.database = database;
        this.roster = roster;
        this.lastGrant = lastGrant;
        thread = new Thread(WriteUntilClosed) { IsBackground = true, Name = "save writer" };
        thread.Start();
    }

    /// <summary>The transactions written so far, each holding one or more units.</summary>
    public int Transactions { get; private set; }

    /// <summary>
    /// Completes once the unit is on disk; fails, with nothing of it written, when it cannot be, or with an
    /// <see cref="UnfinishedCommit"/> when it is on disk and what follows fails.
    /// </summary>
    public Task Write(CommitUnit unit)
    {
        lock (waiting)
        {
            ObjectDisposedException.ThrowIf(closing, this);
            unit.Number(() => ++lastGrant);
            waiting.Enqueue(unit);
            Monitor.Pulse(waiting);
        }

        return unit.Written;
    }

    /// <summary>Writes what is waiting, and then stops.</summary>
    public void Dispose()
    {
        lock (waiting)
        {
            closing = true;
            Monitor.Pulse(waiting);
        }

        thread.Join();
    }

    private void WriteUntilClosed()
    {
        while (Next() is [_, ..] group)
        {
            WriteGroup(group);
        }
    }

    /// <summary>Everything waiting, once there is something; nothing once the writer is closed and all is written.</summary>
    private List<CommitUnit> Next()
    {
        lock (waiting)
        {
            while (waiting.Count == 0 && !closing)
            {
                Monitor.Wait(waiting);
            }

            List<CommitUnit> group = [.. waiting];
            waiting.Clear();
            return group;
        }
    }

    /// <summary>
    /// When the group fails, each unit is written again alone, so that one unit's bad row costs no other request its change,
    /// and a failure is never reported as success.
    /// </summary>
    private void WriteGroup(List<CommitUnit> group)
    {
        try
        {
            Transact(group);
        }
        catch (Exception) when (group.Count > 1)
        {
            group.ForEach(WriteAlone);
            return;
        }
        catch (Exception failure)
        {
            group[0].Fail(failure);
            return;
        }

        // In their order, and outside the try: a unit on disk is never written again. Each is told on its own, so that what
        // fails after one commit reaches its caller and costs the others nothing.
        group.ForEach(unit => unit.Succeed());
    }

    private void WriteAlone(CommitUnit unit)
    {
        try
        {
            Transact([unit]);
        }
        catch (Exception failure)
        {
            unit.Fail(failure);
            return;
        }

        unit.Succeed();
    }

    private void Transact(List<CommitUnit> units)
    {
        var listed = units.SelectMany(unit => unit.Roster).ToList();
        var next = listed.Count == 0 ? roster : Checksum.Toggled(roster, listed);
        using (var transaction = database.BeginTransaction())
        {
            units.ForEach(unit => SaveSchema.Write(database, unit));
            if (listed.Count > 0)
            {
                var (sql, values) = SaveSchema.RosterRow(next);
                SaveSchema.Execute(database, sql, values);
            }

            SaveSchema.Mark(database);
            transaction.Commit();
        }

        roster = next;
        Transactions++;
    }
}
