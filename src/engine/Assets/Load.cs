namespace Nuvaro.Engine.Assets;

/// <summary>One file being read and decoded, on a worker thread or on the frame loop.</summary>
sealed class Load
{
    readonly Func<object> decode;
    readonly Task? work;
    bool ran;

    public Load(Func<object> decode, bool onWorker)
    {
        this.decode = decode;
        if (onWorker)
            work = Task.Run(Run);
    }

    /// <summary>Everyone waiting for this load; each gets the asset or null.</summary>
    public List<Action<object?>> Waiting { get; } = [];

    public object? Asset { get; private set; }

    public Exception? Error { get; private set; }

    public bool IsFinished => work?.IsCompleted ?? ran;

    public void RunHere()
    {
        if (work is null && !ran)
            Run();
    }

    void Run()
    {
        try
        {
            Asset = decode();
        }
        catch (Exception e)
        {
            Error = e;
        }
        ran = true;
    }
}
