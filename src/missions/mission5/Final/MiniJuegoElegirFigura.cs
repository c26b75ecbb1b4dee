using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// Read and pick the picture (mini-game 4 of missions 5 and 6): the written word above three
/// picture cards lying face up; a tap on a card chooses it, with no word said before, and lights
/// it and the word. The coins fly from, or the energy is lost at, the card chosen.
/// </summary>
public abstract class MiniJuegoElegirFigura(IdSonido voz) : MiniJuegoPalabras(voz)
{
    public TableroCartas Cartas { get; private set; } = null!;

    public Ventana VentanaPalabraPrincipal { get; private set; } = null!;

    public int cajaSeleccionada { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Cartas = Node.GetInChildren<TableroCartas>()!;
        VentanaPalabraPrincipal = Node.Find(EscenaMision5.NombreVentanaPalabra)!.Require<Ventana>();
    }

    protected override void OnEnable() => Cartas.Tocada += OnClickCajaLetra;

    protected override void OnDisable() => Cartas.Tocada -= OnClickCajaLetra;

    protected override void LlenarOpciones()
    {
        EscenaMision5.TextoDe(VentanaPalabraPrincipal).Text = palabraRespuesta!.Escritura;
        Cartas.Llenar(palabrasOpciones, Figura);
    }

    protected override IEnumerable<Wait> Presentar()
    {
        VentanaPalabraPrincipal.Mostrar(true);
        yield return StartRoutine(Cartas.Repartir());
    }

    protected override IEnumerable<Wait> RetirarTablero()
    {
        VentanaPalabraPrincipal.Mostrar(false);
        return Cartas.Retirar();
    }

    protected override void BloquearTablero(bool bloquear) => Cartas.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => Centro(Cartas.Cartillas[cajaSeleccionada]);

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!Cartas.Repartido)
            return null;
        var i = Array.FindIndex(palabrasOpciones, p => (p == palabraRespuesta) == correcta);
        return i < 0 ? null : Cartas.Jugada(i, doble: false);
    }

    void OnClickCajaLetra(int indice)
    {
        if (!Elegir(palabrasOpciones[indice] == palabraRespuesta))
            return;
        cajaSeleccionada = indice;
        Cartas.Cajas[indice].Resaltar(true);
    }
}
