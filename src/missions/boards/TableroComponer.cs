using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Composer;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// A word built from syllable tiles: the composer, one cover card over each tile, and the speaker
/// button that the child presses to hear the word and turn the cards. It reports the composer's
/// events and the button, and never judges beyond what the composer does.
/// </summary>
public sealed class TableroComponer : Component
{
    bool bloqueado = true;
    bool destapando;

    public CompositorPalabrasControlador Compositor { get; private set; } = null!;

    public Cartilla[] Tapas { get; private set; } = [];

    public Button BReproducirSonido { get; private set; } = null!;

    /// <summary>The speaker button was pressed while the board was free.</summary>
    public event Action? Escuchar;

    /// <summary>Every tile's card shows its face.</summary>
    public bool Destapado => Tapas.All(t => t.IsCara && t.Mostrado);

    protected override void OnCreate()
    {
        Compositor = Node.Find(TableroComponerVista.NombreCompositor)!.Require<CompositorPalabrasControlador>();
        Tapas = [.. Enumerable.Range(0, int.MaxValue).Select(i => Node.Find(TableroComponerVista.NombreTapa(i))).TakeWhile(n => n is not null).Select(n => n!.Require<Cartilla>())];
        BReproducirSonido = Node.Find(TableroComponerVista.NombreBoton)!.Require<Button>();
        BReproducirSonido.Clicked.Add(_ =>
        {
            if (!bloqueado)
                Escuchar?.Invoke();
        });
        Bloquear(true);
    }

    /// <summary>One slot per part of <paramref name="unidad"/>; tile i, shown again if a past round used it, carries syllable i.</summary>
    public void Preparar(UnidadEscritura unidad, IReadOnlyList<USilaba> silabas)
    {
        Compositor.Inicializar(unidad);
        var fichas = Compositor.grafiaDDConObjetivos;
        for (var i = 0; i < fichas.Length; i++)
        {
            fichas[i].Node.Active = i < silabas.Count;
            if (i < silabas.Count)
                fichas[i].EscribirSilaba(silabas[i]);
        }
    }

    /// <summary>Deals the cover cards on their backs; ends when the last is down.</summary>
    public IEnumerable<Wait> Repartir()
    {
        destapando = false;
        foreach (var tapa in Tapas)
            tapa.MostrarDorso(true);
        yield return Wait.Until(() => Tapas.All(t => t.Mostrado && !t.IsCara));
    }

    /// <summary>Turns every cover card to its face, showing the tiles.</summary>
    public void Destapar()
    {
        destapando = true;
        foreach (var tapa in Tapas.Where(t => !t.IsCara))
            tapa.Voltear(true);
    }

    /// <summary>Takes the cards (and the tiles on them) away.</summary>
    public void Retirar()
    {
        foreach (var tapa in Tapas)
        {
            if (tapa.IsCara)
                tapa.MostrarCara(false);
            else
                tapa.MostrarDorso(false);
        }
    }

    /// <summary>Locks or frees the tiles and the button.</summary>
    public void Bloquear(bool bloquear)
    {
        bloqueado = bloquear;
        Compositor.EventosDropHabilitados = !bloquear;
        foreach (var ficha in Compositor.grafiaDDConObjetivos)
            ficha.HabilitarEventos = !bloquear;
    }

    /// <summary>
    /// The child's move: the speaker while the tiles are covered, then the right tile (or a wrong
    /// one) onto the slot being filled.
    /// </summary>
    public Jugada? Jugada(bool correcta)
    {
        if (bloqueado)
            return null;
        if (!Destapado)
            return destapando ? null : Common.Jugada.Tocar(BReproducirSonido.Node);
        if (Compositor.GoGrafiaIUSilabaEnUsoActual is not { } casilla)
            return null;
        var esperada = casilla.UnidadERespuesta?.Escritura;
        var ficha = Compositor.grafiaDDConObjetivos.FirstOrDefault(f => f.Node.ActiveInHierarchy && (f.UnidadEEscrito?.Escritura == esperada) == correcta);
        return ficha is null ? null : Common.Jugada.Arrastrar(ficha.Node, casilla.Node);
    }
}
