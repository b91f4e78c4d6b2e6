using System.Diagnostics.Tracing;

namespace Wyrmspin.Tests;

/// <summary>
/// The sizes of the buffers that the watching thread borrows from the runtime's shared pools. Each thread keeps a buffer of
/// each size that it gave back, so one the size of a whole file or account stays on the heap for as long as the thread.
/// </summary>
public sealed class PoolWatch : EventListener
{
    private readonly int thread = Environment.CurrentManagedThreadId;

    public List<int> Sizes { get; } = [];

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "System.Buffers.ArrayPoolEventSource")
            EnableEvents(source, EventLevel.Verbose);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName == "BufferRented" && Environment.CurrentManagedThreadId == thread)
            Sizes.Add((int)written.Payload![written.PayloadNames!.IndexOf("bufferSize")]!);
    }
}
