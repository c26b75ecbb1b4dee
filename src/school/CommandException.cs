namespace Nuvaro.School;

/// <summary>A teacher's command that cannot be done; its message is the one line the teacher sees.</summary>
public sealed class CommandException : Exception
{
    public CommandException(string message)
        : base(message)
    {
    }

    public CommandException()
    {
    }

    public CommandException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
