using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Debug;

/// <summary>
/// The log viewer: while shown, the lines of this run's log that the game keeps, oldest at the
/// top and newest last, in a list that scrolls. It opens at the newest line and follows new
/// lines while it stays at the bottom; hidden, it keeps nothing.
/// </summary>
public sealed class VisorRegistro : Component
{
    const float Margen = 12, Separacion = 6;
    const int LargoMaximo = 1200;
    LogEntry? ultima;

    /// <summary>The scroller whose content gets one label a line.</summary>
    public required ScrollView Vista { get; init; }

    /// <summary>Large enough to be read from a step back from the screen.</summary>
    public float TamanoLetra { get; init; } = 24;

    public SKColor ColorMensaje { get; init; } = new(0x2B, 0x23, 0x50);

    public SKColor ColorAviso { get; init; } = new(0x8A, 0x4B, 0x00);

    public SKColor ColorError { get; init; } = new(0xB0, 0x1E, 0x2A);

    /// <summary>Raised when the number of lines shown changes.</summary>
    public Signal<int> Cambio { get; } = new();

    /// <summary>The lines shown, oldest first.</summary>
    public IReadOnlyList<Node> Lineas => [.. Vista.Content.Children];

    /// <summary>How a log line reads in the viewer: its game time in seconds, its kind unless a plain message, its text.</summary>
    public static string Texto(LogEntry linea)
    {
        var tipo = linea.Level switch
        {
            LogLevel.Error => "ERROR  ",
            LogLevel.Warning => "Aviso  ",
            _ => "",
        };
        var texto = linea.Text.Length > LargoMaximo ? linea.Text[..LargoMaximo] + "…" : linea.Text;
        // A line's text is shown as written, never read as colour marks.
        return linea.Time.ToString("0.0", CultureInfo.InvariantCulture) + " s   " + tipo + texto.Replace("<", "‹", StringComparison.Ordinal);
    }

    protected override void OnEnable()
    {
        Vaciar();
        AgregarNuevas();
        Colocar();
        Game.Log.Written.Add(AlEscribir);
        Vista.Velocity = Vector2.Zero;
        Vista.Offset = Vista.MaxOffset;
        Cambio.Raise(Vista.Content.Children.Count);
    }

    protected override void OnDisable()
    {
        Node.Game?.Log.Written.Remove(AlEscribir);
        Vaciar();
    }

    void AlEscribir(LogEntry linea)
    {
        var alFinal = Vista.Offset.Y >= Vista.MaxOffset.Y - 1;
        AgregarNuevas();
        // The viewer keeps as many lines as the log does.
        while (Vista.Content.Children.Count > GameLog.Kept)
            Vista.Content.Children[0].Destroy();
        Colocar();
        if (alFinal)
            Vista.Offset = Vista.MaxOffset;
        Cambio.Raise(Vista.Content.Children.Count);
    }

    // The lines the log has kept since the last one shown, in the log's order: a line written
    // while another is being told (an error's record) is told first, but kept after it.
    void AgregarNuevas()
    {
        var recientes = Game.Log.Recent;
        var nuevas = ultima is null || !recientes.Contains(ultima) ? recientes : recientes.SkipWhile(l => !ReferenceEquals(l, ultima)).Skip(1);
        foreach (var linea in nuevas.ToArray())
        {
            Agregar(linea);
            ultima = linea;
        }
    }

    void Agregar(LogEntry linea)
    {
        var color = linea.Level switch
        {
            LogLevel.Error => ColorError,
            LogLevel.Warning => ColorAviso,
            _ => ColorMensaje,
        };
        Vista.Content.Add(new Node("Linea")
        {
            Anchor = Anchor.TopLeft,
            Pivot = new(0, 1),
            Components = { new Label(Texto(linea)) { FontSize = TamanoLetra, Color = color, Bold = linea.Level != LogLevel.Message, Align = TextAlign.Start, VerticalAlign = TextAlign.Start } },
        });
    }

    // One line under the other, each as tall as its wrapped text.
    void Colocar()
    {
        var ancho = Vista.Node.ActualSize.X - 2 * Margen;
        var y = Margen;
        foreach (var nodo in Vista.Content.Children)
        {
            var alto = nodo.Require<Label>().PreferredSize(ancho).Height;
            nodo.Size = new(ancho, alto);
            nodo.Position = new(Margen, -y);
            y += alto + Separacion;
        }
        Vista.Content.Size = new(ancho + 2 * Margen, y + Margen);
    }

    void Vaciar()
    {
        ultima = null;
        foreach (var nodo in Lineas.ToArray())
            nodo.Destroy();
    }
}
