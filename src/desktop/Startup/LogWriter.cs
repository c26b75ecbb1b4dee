using System.Globalization;
using System.Text;

namespace Nuvaro.Desktop.Startup;

/// <summary>
/// The program's log: every line goes to standard error and to the log file in the profile,
/// stamped with the time. The previous run's log is kept beside it.
/// </summary>
internal sealed class LogWriter : TextWriter
{
    readonly TextWriter console;
    readonly StreamWriter file;
    readonly Func<DateTimeOffset> clock;
    readonly StringBuilder line = new();
    readonly Lock gate = new();
    bool fileFailing;

    public LogWriter(string path, TextWriter console, Func<DateTimeOffset> clock)
        : this(Open(path), console, clock)
    {
    }

    /// <summary>A log written to <paramref name="file"/>, which writes each line out at once.</summary>
    internal LogWriter(StreamWriter file, TextWriter console, Func<DateTimeOffset> clock)
    {
        this.console = console;
        this.clock = clock;
        this.file = file;
    }

    public override Encoding Encoding => Encoding.UTF8;

    public override IFormatProvider FormatProvider => CultureInfo.InvariantCulture;

    // The audio thread and task continuations may log too, so each call is taken whole under a
    // lock: two threads' lines never mix. Every other write of the base class comes down to these.
    public override void Write(char value)
    {
        lock (gate)
        {
            Take(value);
        }
    }

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(ReadOnlySpan<char> buffer)
    {
        lock (gate)
        {
            foreach (var c in buffer)
            {
                Take(c);
            }
        }
    }

    public override void WriteLine(string? value) => WriteLine(value.AsSpan());

    public override void WriteLine(ReadOnlySpan<char> buffer)
    {
        lock (gate)
        {
            Write(buffer);
            Write(CoreNewLine);
        }
    }

    void Take(char value)
    {
        if (value == '\n')
        {
            var text = $"{clock():HH:mm:ss.fff} {line.ToString().TrimEnd('\r')}";
            line.Clear();
            console.WriteLine(text);
            WriteToFile(text);
        }
        else
        {
            line.Append(value);
        }
    }

    // A line the file cannot take (a full disk) is lost from the file alone: the console still has
    // it, and the game goes on. The console is told once, until the file takes a line again.
    void WriteToFile(string text)
    {
        try
        {
            file.WriteLine(text);
            fileFailing = false;
        }
        catch (IOException e)
        {
            if (!fileFailing)
            {
                console.WriteLine($"{clock():HH:mm:ss.fff} [Log] the log file cannot be written, its lines go to the console alone: {e.Message}");
            }

            fileFailing = true;
        }
    }

    static StreamWriter Open(string path)
    {
        if (File.Exists(path))
        {
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        }

        return new StreamWriter(path, append: false, new UTF8Encoding(false)) { AutoFlush = true };
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            lock (gate)
            {
                if (line.Length > 0)
                {
                    Write('\n');
                }

                try
                {
                    file.Dispose();
                }
                catch (IOException e) when (!fileFailing)
                {
                    console.WriteLine($"{clock():HH:mm:ss.fff} [Log] the log file's last lines cannot be written, the console has them: {e.Message}");
                }
                catch (IOException)
                {
                    // The console was told already, and had every line.
                }
            }
        }

        base.Dispose(disposing);
    }
}
