namespace Nuvaro.Content.Carga;

/// <summary>A content table is inconsistent; the table that held it cannot be loaded.</summary>
public sealed class ContentTableException : Exception
{
    public ContentTableException()
    {
    }

    public ContentTableException(string message)
        : base(message)
    {
    }

    public ContentTableException(string message, Exception? innerException)
        : base(message, innerException)
    {
    }
}
