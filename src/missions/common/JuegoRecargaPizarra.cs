using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Common;

/// <summary>
/// The recharge that teaches on the blackboard (missions 3 and on): each unit spelt and read on
/// the board, a word's picture shown at its pause, while the score box charges.
/// </summary>
public abstract partial class JuegoRecargaPizarra(Misiones mision) : JuegoRecargaPorUnidades(mision)
{
    public const string NombrePizarra = "Pizarra", NombreVentanaFigura = "VentanaFigura", NombreVFX = "VFXExito";

    public ReproductorPizarra reproductorPizarra { get; private set; } = null!;

    public Ventana? VentanaFigura { get; private set; }

    public Particles? VFXExito { get; private set; }

    /// <summary>Seconds the picture stays, and into it when the success effect starts.</summary>
    public float tiempoAparicionImagen { get; init; } = 4;

    public float tiempoAparicionVFXExito { get; init; } = 1;

    /// <summary>The board stops for the unit's picture (words), or plays straight through (syllables).</summary>
    public abstract bool ConFigura { get; }

    /// <summary>Sets the passes of the board's run.</summary>
    protected abstract void ConfigurarPizarra(ReproductorPizarra.ReproductorPizarraCommand comando);

    protected override void OnCreate()
    {
        reproductorPizarra = Node.Find(NombrePizarra)!.Require<ReproductorPizarra>();
        VentanaFigura = Node.Find(NombreVentanaFigura)?.Get<Ventana>();
        VFXExito = Node.Find(NombreVFX)?.Get<Particles>();
        base.OnCreate();
    }

    protected override void OnStart()
    {
        base.OnStart();
        reproductorPizarra.DetenerParaMostrarImagen = ConFigura;
    }

    protected override void ReanudarTablero() => reproductorPizarra.PlayReproduccion();

    protected override void PausarTablero() => reproductorPizarra.PausaReproduccion();
}
