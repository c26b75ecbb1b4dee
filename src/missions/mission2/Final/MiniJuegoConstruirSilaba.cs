using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Drag;

namespace Nuvaro.Missions.Mission2;

/// <summary>
/// Mini-games 3 and 4: the child drags two of four letters onto the halves of the joining widget.
/// One assembly decides the round: right only with the first letter on the left and the second
/// on the right. A letter dropped on a filled half replaces it, and the one that was there comes back.
/// </summary>
public abstract class MiniJuegoConstruirSilaba : MiniJuegoM2
{
    public Blending CajaBlending { get; private set; } = null!;

    protected override int Opciones => M2Juego4Escena.Letras;

    CajaDDConObjetivo[] Arrastres { get; set; } = [];

    /// <summary>The speaker: lets the child hear the answer again.</summary>
    public abstract void ReproducirSonido();

    protected override void OnCreate()
    {
        base.OnCreate();
        CajaBlending = Node.Find("Blending")!.Require<Blending>();
        Arrastres = PiezasMision2.ArrastresHacia(CajaBlending, cartillas);
    }

    protected override void OnEnable()
    {
        foreach (var arrastre in Arrastres)
        {
            arrastre.OnDropCajaBlending += DropCaja;
            arrastre.OnPointerDownBlending += OnPointerDownLetras;
        }
    }

    protected override void OnDisable()
    {
        foreach (var arrastre in Arrastres)
        {
            arrastre.OnDropCajaBlending -= DropCaja;
            arrastre.OnPointerDownBlending -= OnPointerDownLetras;
        }
    }

    protected override void LlenarOpciones()
    {
        CajaBlending.Ocultar(null);
        for (var i = 0; i < cartillas.Length; i++)
        {
            cartillas[i].OcultarTodo();
            var caja = PiezasMision2.CajaDe(cartillas[i]);
            caja.Node.Active = true;
            caja.Resaltar(false);
            caja.Silaba = letrasOpciones[i].Escritura;
            caja.indexArray = i;
        }
    }

    protected override Vector2 Ancla(bool acierto) => CajaBlending.Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!CartasALaVista)
            return null;
        var (primera, segunda) = (silabaRespuesta.ULetras[0].Escritura, silabaRespuesta.ULetras[1].Escritura);
        // Right: the first letter on the left, then the second on the right. Wrong: a letter that does
        // not belong on the left, then one that does not belong on the right, so the halves fill wrongly.
        var izquierdaLista = CajaBlending.Izquierda.Active && (!correcta || CajaBlending.TextoIzquierda == primera);
        var (mitad, buscada) = izquierdaLista ? (CajaBlending.Derecha, segunda) : (CajaBlending.Izquierda, primera);
        var caja = cartillas.Select(PiezasMision2.CajaDe).FirstOrDefault(c => c.Node.Active && (c.Silaba == buscada) == correcta);
        return caja is null ? null : Jugada.Arrastrar(caja.Node, mitad);
    }

    void OnPointerDownLetras(CajaLetra caja)
    {
        PararSonidos();
        letrasOpciones[caja.indexArray].ReproducirLetra(this);
    }

    /// <summary>A letter dropped on a half, or on nothing (which only resets its size).</summary>
    public void DropCaja(CajaLetra cajaInicio, CajaLetra? cajaLlegada)
    {
        if (cajaInicio.Node.GetInChildren<Label>() is { } texto)
            texto.FontSize = 75;
        if (cajaLlegada is null || !estaJugando)
            return;
        if (cajaLlegada.Node.Name == Blending.NombreIzquierda)
            CajaBlending.TextoIzquierda = cajaInicio.Silaba;
        else
            CajaBlending.TextoDerecha = cajaInicio.Silaba;
        CajaBlending.Mostrar(cajaLlegada.Node.Name);
        cajaInicio.Node.Active = false;
        PararSonidos();
        letrasOpciones[cajaInicio.indexArray].ReproducirLetra(this);
        if (CajaBlending.VerificarBlending())
        {
            Elegir(CajaBlending.TextoIzquierda == silabaRespuesta.ULetras[0].Escritura
                && CajaBlending.TextoDerecha == silabaRespuesta.ULetras[1].Escritura);
            return;
        }
        foreach (var caja in cartillas.Select(PiezasMision2.CajaDe).Where(c => c.indexArray != cajaInicio.indexArray))
            caja.Node.Active = true;
    }
}
