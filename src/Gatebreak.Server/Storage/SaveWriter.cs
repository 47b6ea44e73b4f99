using System.Collections.Concurrent;

namespace Gatebreak.Server.Storage;

/// <summary>
/// Writes the save sets of all players through one queue: the saves waiting when a commit ends go into the next
/// transaction together, so a burst of saves costs one commit rather than one each. A save is acknowledged only
/// once its transaction is committed. When a grouped transaction fails, each of its saves is tried again alone,
/// so one save that the database refuses fails alone.
/// The writer has a thread of its own: every save waits for it, so it must not wait in the thread pool's queue
/// behind the requests it serves (the database calls it makes finish without yielding anyway).
/// </summary>
public sealed class SaveWriter : IAsyncDisposable
{
    /// <summary>Most saves in one transaction: enough to carry a burst, few enough to keep each commit short.</summary>
    public const int MaxGroup = 64;

    private readonly Database _db;
    private readonly BlockingCollection<PendingSave> _queue = new(new ConcurrentQueue<PendingSave>());
    private readonly TaskCompletionSource _stopped = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public SaveWriter(Database db)
    {
        _db = db;
        new Thread(Run) { IsBackground = true, Name = "Save writer" }.Start();
    }

    /// <summary>Stores the save set and returns its new revision once committed.</summary>
    public Task<long> SaveAsync(long gid, SaveSet set, long curStage, long now)
    {
        var pending = new PendingSave(gid, set, curStage, now);
        _queue.Add(pending); // refused with InvalidOperationException once the server is stopping
        return pending.Done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        _queue.CompleteAdding();
        await _stopped.Task;
        _queue.Dispose();
    }

    private void Run()
    {
        var group = new List<PendingSave>(MaxGroup);
        while (_queue.TryTake(out PendingSave? first, Timeout.Infinite))
        {
            group.Clear();
            group.Add(first);
            while (group.Count < MaxGroup && _queue.TryTake(out PendingSave? pending)) group.Add(pending);
            WriteAsync(group).GetAwaiter().GetResult();
        }
        _stopped.TrySetResult();
    }

    private async Task WriteAsync(List<PendingSave> group)
    {
        try
        {
            long[] revisions = await _db.InTransactionAsync(async (c, tx) =>
            {
                long[] written = new long[group.Count];
                for (int i = 0; i < group.Count; i++) written[i] = await SaveStore.WriteAsync(c, tx, group[i]);
                return written;
            });
            for (int i = 0; i < group.Count; i++) group[i].Done.TrySetResult(revisions[i]);
        }
        catch (Exception) when (group.Count > 1)
        {
            foreach (PendingSave pending in group) await WriteAloneAsync(pending);
        }
        catch (Exception e)
        {
            group[0].Done.TrySetException(e);
        }
    }

    /// <summary>Whatever goes wrong fails this save alone; the writer goes on with the next.</summary>
    private async Task WriteAloneAsync(PendingSave pending)
    {
        try
        {
            pending.Done.TrySetResult(await _db.InTransactionAsync((c, tx) => SaveStore.WriteAsync(c, tx, pending)));
        }
        catch (Exception e)
        {
            pending.Done.TrySetException(e);
        }
    }
}

/// <summary>A save set waiting for its commit.</summary>
public sealed class PendingSave(long gid, SaveSet set, long curStage, long now)
{
    public long Gid { get; } = gid;
    public SaveSet Set { get; } = set;
    public long CurStage { get; } = curStage;
    public long Now { get; } = now;

    /// <summary>Completed with the revision once committed; continuations run off the writer's loop.</summary>
    public TaskCompletionSource<long> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
}
