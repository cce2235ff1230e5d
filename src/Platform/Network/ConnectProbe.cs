using System.Net.Sockets;

namespace Platform.Network;

/// <summary>
/// The desktop's ping: a TCP connection attempt to a host and port on a pool thread, closed as soon
/// as it is made. The game polls <see cref="IsDone"/> each frame; it never waits for it.
/// </summary>
public sealed class ConnectProbe : IDisposable
{
    private readonly CancellationTokenSource cancel = new();
    private volatile bool isDone;

    public ConnectProbe(string host, int port)
    {
        _ = Run(host, port);
    }

    /// <summary>The connection was made: the address answered.</summary>
    public bool IsDone => isDone;

    public void Dispose()
    {
        cancel.Cancel();
        cancel.Dispose();
    }

    private async Task Run(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            await client.ConnectAsync(host, port, cancel.Token).ConfigureAwait(false);
            isDone = true;
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException or ObjectDisposedException or ArgumentException)
        {
            // An address that does not answer simply never completes; the caller's time limit decides.
        }
    }
}
