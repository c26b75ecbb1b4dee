/*
 * Carries a status with a failed call, so that a caller can branch on it rather than on the
 * message. Constructors that take no status report Unknown; Status has no setter, so it is fixed
 * at construction.
 */
namespace Nuvaro.Backend.Functions;

/// <summary>A function call that failed; <see cref="FunctionStatus.Internal"/> is kept for a missing connection.</summary>
public class FunctionException : Exception
{
    public FunctionException(FunctionStatus status, string message)
        : base(message) => Status = status;

    public FunctionException(FunctionStatus status, string message, Exception inner)
        : base(message, inner) => Status = status;

    public FunctionException()
        : this(FunctionStatus.Unknown, "function call failed")
    {
    }

    public FunctionException(string message)
        : this(FunctionStatus.Unknown, message)
    {
    }

    public FunctionException(string message, Exception inner)
        : this(FunctionStatus.Unknown, message, inner)
    {
    }

    public FunctionStatus Status { get; }
}
