namespace Wyrmspin.User;

/// <summary>How a routine tells its caller how far it is and how it ended.</summary>
public sealed class IEnumeratorState<T>
{
    /// <summary>In percent.</summary>
    public float progress;

    public T? result;
}
