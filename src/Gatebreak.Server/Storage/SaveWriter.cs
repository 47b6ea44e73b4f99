using System.Data.Common;
using System.Threading.Channels;

namespace Gatebreak.Server.Storage;

/// <summary>
/// Writes the save sets of all players through one queue: the saves waiting when a commit ends go into the next
/// transaction together, so a burst of saves costs one commit rather than one each. A save is acknowledged only
/// once its transaction is committed. When a grouped transaction fails, each of its saves is tried again alone,
/// so one save that the database refuses fails alone.
/// </summary>
public sealed class SaveWriter : IAsyncDisposable
{
    /// <summary>Most saves in one transaction: enough to carry a burst, few enough to keep each commit short.</summary>
    public const int MaxGroup = 64;

    private readonly Database _db;
    private readonly Channel<PendingSave> _queue = Channel.CreateUnbounded<PendingSave>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _loop;

    public SaveWriter(Database db)
    {
        _db = db;
        _loop = Task.Run(RunAsync);
    }

    /// <summary>Stores the save set and returns its new revision once committed.</summary>
    public Task<long> SaveAsync(long gid, SaveSet set, long curStage, long now)
    {
        var pending = new PendingSave(gid, set, curStage, now);
        if (!_queue.Writer.TryWrite(pending)) throw new InvalidOperationException("The server is stopping.");
        return pending.Done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        _queue.Writer.TryComplete();
        await _loop;
    }

    private async Task RunAsync()
    {
        var group = new List<PendingSave>(MaxGroup);
        while (await _queue.Reader.WaitToReadAsync())
        {
            group.Clear();
            while (group.Count < MaxGroup && _queue.Reader.TryRead(out PendingSave? pending)) group.Add(pending);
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
    }

    private async Task WriteAloneAsync(PendingSave pending)
    {
        try
        {
            pending.Done.TrySetResult(await _db.InTransactionAsync((c, tx) => SaveStore.WriteAsync(c, tx, pending)));
        }
        catch (Exception e) when (e is DbException or InvalidOperationException)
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
