using System.Globalization;
using Nuvaro.Accounts.Textos;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Debug;

namespace Nuvaro.Accounts.Paginas.Depuracion;

/// <summary>
/// The card of the developers' aids: its tabs show the log, the last link or the sample score,
/// one at a time; each time it opens it shows the log.
/// </summary>
public sealed class VisorDepuracion : Component
{
    public required IReadOnlyList<Node> Secciones { get; init; }

    public required IReadOnlyList<Button> Pestanas { get; init; }

    public required VisorRegistro Registro { get; init; }

    /// <summary>How many lines and error records the log holds.</summary>
    public required Label Resumen { get; init; }

    /// <summary>The open tab's colour; the others are pale, written in it.</summary>
    public required SkiaSharp.SKColor Acento { get; init; }

    public int SeccionActual { get; private set; }

    static readonly SkiaSharp.SKColor Palido = SkiaSharp.SKColor.Parse("E4E9F7");

    protected override void OnCreate()
    {
        for (var i = 0; i < Pestanas.Count; i++)
        {
            var indice = i;
            Pestanas[i].Clicked.Add(_ => Mostrar(indice));
        }
        Registro.Cambio.Add(Resumir);
    }

    protected override void OnEnable() => Mostrar(0);

    public void Mostrar(int seccion)
    {
        SeccionActual = seccion;
        for (var i = 0; i < Secciones.Count; i++)
        {
            Secciones[i].Active = i == seccion;
            var abierta = i == seccion;
            if (Pestanas[i].Node.Get<Panel>() is { } fondo)
                fondo.Color = abierta ? Acento : Palido;
            if (Pestanas[i].Node.GetInChildren<Label>() is { } texto)
                texto.Color = abierta ? SkiaSharp.SKColors.White : Acento;
        }
    }

    void Resumir(int lineas)
    {
        var errores = Game.RecordedSingle<RegistroDeErrores>()?.Cantidad ?? 0;
        Resumen.Text = string.Format(CultureInfo.InvariantCulture, TextosCuentas.Texto(Game, "{0} líneas, {1} errores"), lineas, errores);
    }
}
