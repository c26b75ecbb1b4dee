using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission4;

/// <summary>Mini-games 1 and 5: the syllable is heard from a piece of the board and the child taps the tablet that shows it written.</summary>
public abstract class MiniJuegoTablasM4 : MiniJuegoM4
{
    public Button[] silabas { get; private set; } = [];

    public int indiceCajaRespuesta { get; private set; }

    public int indiceCajaSeleccionado { get; private set; }

    /// <summary>The child has heard the syllable in this question.</summary>
    public bool Escuchada { get; protected set; }

    /// <summary>What the child taps to hear the syllable.</summary>
    protected abstract Node Escucha { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        silabas = TablasRespuesta.En(Node);
    }

    protected override void OnEnable()
    {
        foreach (var tabla in silabas)
            tabla.Clicked.Add(AlTocarTabla);
    }

    protected override void OnDisable()
    {
        foreach (var tabla in silabas)
            tabla.Clicked.Remove(AlTocarTabla);
    }

    protected override void LlenarOpciones()
    {
        Escuchada = false;
        for (var i = 0; i < silabas.Length; i++)
        {
            TablasRespuesta.TextoDe(silabas[i]).Text = silabasOpciones[i].Escritura;
            if (silabasOpciones[i] == silabaRespuesta)
                indiceCajaRespuesta = i;
        }
    }

    protected override Vector2 Ancla(bool acierto) => silabas[acierto ? indiceCajaRespuesta : indiceCajaSeleccionado].Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!Escuchada)
            return Jugada.Tocar(Escucha);
        return Jugada.Tocar(silabas[correcta ? indiceCajaRespuesta : (indiceCajaRespuesta + 1) % silabas.Length].Node);
    }

    /// <summary>The tablet tapped while the question waits; returns whether the choice was taken.</summary>
    protected virtual bool ClickCaja(int indice)
    {
        if (!Elegir(indice == indiceCajaRespuesta))
            return false;
        indiceCajaSeleccionado = indice;
        return true;
    }

    void AlTocarTabla(Button tabla) => ClickCaja(Array.IndexOf(silabas, tabla));
}
