using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Gatebreak.Server.Protocol;

/// <summary>
/// The web server refuses a request it cannot parse (400) or whose headers never finish (408) on its own, before
/// any page runs, and sends the refusal with an empty body, which the game cannot read as a result code. This
/// filter on every connection recognises such a refusal as it is written (a 4xx status line, "Content-Length: 0"
/// and "Connection: close": the last thing sent on the connection, which no page of ours ever answers) and writes
/// it again with the game's error body. Everything else passes through untouched.
/// </summary>
public static class RefusalBodies
{
    public static void Apply(ListenOptions listen) => listen.Use(next => async connection =>
    {
        IDuplexPipe transport = connection.Transport;
        connection.Transport = new DuplexPipe(transport.Input, new RefusalWriter(transport.Output));
        try
        {
            await next(connection);
        }
        finally
        {
            connection.Transport = transport;
        }
    });

    private static readonly byte[] StatusLineStart = "HTTP/1.1 4"u8.ToArray();
    private static readonly byte[] EmptyClosing = "\r\nContent-Length: 0\r\nConnection: close\r\n"u8.ToArray();
    private static readonly byte[] HeadersEnd = "\r\n\r\n"u8.ToArray();

    /// <summary>The refusal <paramref name="written"/> again with a body, in <paramref name="buffer"/> (which holds
    /// it at its start); its new length, or 0 when it is not a bare refusal or the buffer has no room.</summary>
    internal static int Rewrite(Span<byte> buffer, int written)
    {
        ReadOnlySpan<byte> response = buffer[..written];
        if (!response.StartsWith(StatusLineStart) || !response.EndsWith(HeadersEnd)) return 0;
        int emptyAt = response.IndexOf(EmptyClosing);
        if (emptyAt < 0 || response[..^HeadersEnd.Length].IndexOf(HeadersEnd) >= 0) return 0;
        if (!int.TryParse(Encoding.ASCII.GetString(response.Slice(StatusLineStart.Length - 1, 3)), out int status)) return 0;

        string body = ErrorBody.Json(ErrorBody.CodeFor(status));
        string headers = Encoding.ASCII.GetString(response[..emptyAt]) +
            $"\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close" +
            Encoding.ASCII.GetString(response[(emptyAt + EmptyClosing.Length - 2)..]);
        string whole = headers + body;
        if (Encoding.UTF8.GetByteCount(whole) > buffer.Length) return 0;
        return Encoding.UTF8.GetBytes(whole, buffer);
    }

    private sealed class DuplexPipe(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input { get; } = input;
        public PipeWriter Output { get; } = output;
    }

    /// <summary>Hands out the transport's own buffers and looks at each block as it is committed, so the
    /// answers of the pages cost no copy.</summary>
    private sealed class RefusalWriter(PipeWriter inner) : PipeWriter
    {
        private Memory<byte> _last;

        public override Memory<byte> GetMemory(int sizeHint = 0) => _last = inner.GetMemory(sizeHint);

        public override Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

        public override void Advance(int bytes)
        {
            if (bytes > 0 && bytes <= _last.Length && _last.Span[0] == (byte)'H')
            {
                int rewritten = Rewrite(_last.Span, bytes);
                if (rewritten > 0) bytes = rewritten;
            }
            _last = default;
            inner.Advance(bytes);
        }

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default) =>
            inner.FlushAsync(cancellationToken);

        public override void CancelPendingFlush() => inner.CancelPendingFlush();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

        public override bool CanGetUnflushedBytes => inner.CanGetUnflushedBytes;

        public override long UnflushedBytes => inner.UnflushedBytes;
    }
}
