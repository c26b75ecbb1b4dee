using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Prompts;

/// <summary>
/// A countdown ring: its fill shrinks from full to empty over <see cref="Duration"/> seconds, a
/// step every <see cref="everyUpdate"/> seconds, and <see cref="OnEndCounter"/> is raised one step
/// after it shows empty. <c>timer.SetDuration(10).Begin()</c>.
/// </summary>
public sealed class TimerMultiplayer : Component
{
    const string Rutina = "Cuenta";

    public Picture uiFill { get; set; } = null!;

    public int Duration { get; set; }

    public float everyUpdate { get; set; } = 1;

    public float remainingDuration { get; private set; }

    public event EventoFinContador? OnEndCounter;

    /// <summary>A ring <paramref name="lado"/> units across: a dial on a lip and an amber disc that empties clockwise.</summary>
    public static Node Crear(float lado = 120)
    {
        var hueco = lado * (1 - 2 * AnilloLook.Ring) - 8;
        return new("TimerMultiplayer")
        {
            Size = new(lado, lado + AnilloLook.Depth),
            Components = { new AnilloLook(), new TimerMultiplayer() },
            Children =
            {
                new Node("Relleno")
                {
                    Size = new(hueco, hueco),
                    Position = new(0, AnilloLook.Depth / 2),
                    Components = { new Picture(new DiscoImagen(Palette.Amber)) { FillMethod = FillMethod.Radial } },
                },
            },
        };
    }

    public TimerMultiplayer SetDuration(int seconds)
    {
        Duration = seconds;
        remainingDuration = seconds;
        return this;
    }

    /// <summary>Starts the countdown again from the remaining time, replacing one under way.</summary>
    public void Begin()
    {
        Game.Log.Message("entro al timer");
        StopRoutine(Rutina);
        StartRoutine(Contar(), Rutina);
    }

    /// <summary>Empties the time left; the countdown ends at its next step.</summary>
    public void StopTimer() => remainingDuration = 0;

    public void ResetTimer()
    {
        uiFill.FillAmount = 0;
        Duration = 0;
        remainingDuration = 0;
    }

    protected override void OnCreate()
    {
        uiFill ??= Node.Find("Relleno")?.Get<Picture>() ?? Node.Get<Picture>()
            ?? throw new InvalidOperationException($"The countdown '{Node.Path}' has no ring picture.");
        ResetTimer();
    }

    IEnumerable<Wait> Contar()
    {
        while (remainingDuration >= 0)
        {
            uiFill.FillAmount = Duration == 0 ? 0 : Math.Clamp(remainingDuration / Duration, 0, 1);
            remainingDuration -= everyUpdate;
            yield return Wait.Seconds(everyUpdate);
        }
        Game.Log.Message("termino");
        ResetTimer();
        OnEndCounter?.Invoke();
    }
}
