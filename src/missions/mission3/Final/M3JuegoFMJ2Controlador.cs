using Nuvaro.Content;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Final mini-game 2: the written word above three cards lying on their backs; a tap says a
/// card's word, a double tap turns it, and the card is judged once it has turned.
/// </summary>
public sealed class M3JuegoFMJ2Controlador : MiniJuegoCartasM3
{
    protected override IdSonido VozInstruccion => IdSonido.Voz_M3JF2_Presentacion;

    protected override bool ConDobleToque => true;

    protected override void OnEnable()
    {
        Cartas.Tocada += Decir;
        Cartas.Volteada += AlVoltear;
    }

    protected override void OnDisable()
    {
        Cartas.Tocada -= Decir;
        Cartas.Volteada -= AlVoltear;
    }

    void Decir(int indice)
    {
        PararSonidos();
        palabrasOpciones[indice].ReproducirPalabra(this);
    }

    void AlVoltear(int indice)
    {
        if (Elegir(palabrasOpciones[indice] == palabraRespuesta))
            cartillaSeleccionada = indice;
    }
}
