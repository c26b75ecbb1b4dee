using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Paginas.Componentes;

/// <summary>
/// The message line of a sign-in page: an error in red or a notice in black, hidden 4 s after
/// the last message. It sits on the node of its label.
/// </summary>
public sealed class TextMensajeTemporal : Component
{
    const string RutinaOcultar = "ocultar";
    static readonly SKColor Rojo = new(0xFF, 0, 0);
    static readonly SKColor Negro = new(0, 0, 0);

    Label? texto;
    Routine? ocultar;

    public string MensajeError
    {
        set => Escribir(value, Rojo);
    }

    public string Mensaje
    {
        set => Escribir(value, Negro);
    }

    /// <summary>The text shown now; it stays until the next message, even while hidden.</summary>
    public string Texto => texto?.Text ?? "";

    public SKColor Color => texto?.Color ?? Negro;

    public bool Mostrado => Node.ActiveInHierarchy;

    protected override void OnCreate()
    {
        texto = Node.Get<Label>();
        Node.Active = false;
    }

    /// <summary>Hides the line at once.</summary>
    public void Limpiar() => Node.Active = false;

    // A message written while its page was hidden starts its 4 s when the page shows, rather than staying for good.
    protected override void OnEnable()
    {
        if (ocultar is not { IsRunning: true })
            ocultar = StartRoutine(Ocultar(), RutinaOcultar);
    }

    void Escribir(string mensaje, SKColor color)
    {
        if (texto is null)
            Game.Log.Error("No hay Text definido: " + Node.Name);
        else
            (texto.Text, texto.Color) = (mensaje, color);
        if (!Node.Active)
        {
            // Showing the line starts its timed hide.
            Node.Active = true;
            return;
        }
        StopRoutine(RutinaOcultar);
        if (IsActive)
            ocultar = StartRoutine(Ocultar(), RutinaOcultar);
    }

    IEnumerable<Wait> Ocultar()
    {
        Game.Log.Message("Mostrando mensaje");
        yield return Wait.Seconds(4);
        Game.Log.Message("Ocultando mensaje");
        if (texto is not null)
            texto.Text = "";
        Node.Active = false;
    }
}
