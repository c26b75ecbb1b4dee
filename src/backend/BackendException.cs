namespace Nuvaro.Backend;

/// <summary>The back end's own error: every failure it reports carries one of these codes.</summary>
public class BackendException : Exception
{
    public BackendException(BackendError error, string message)
        : base(message) => Error = error;

    public BackendException(BackendError error, string message, Exception inner)
        : base(message, inner) => Error = error;

    public BackendException()
        : this(BackendError.Internal, "back-end error")
    {
    }

    public BackendException(string message)
        : this(BackendError.Internal, message)
    {
    }

    public BackendException(string message, Exception inner)
        : this(BackendError.Internal, message, inner)
    {
    }

    public BackendError Error { get; }

    /// <summary>The numeric code that callers compare.</summary>
    public int Code => (int)Error;
}
