using Nuvaro.Content;

namespace Nuvaro.Missions.Mission3;

/// <summary>Final mini-game 4: the written word above three pictures face up; a tap picks the picture.</summary>
public sealed class M3JuegoFMJ4Controlador : MiniJuegoCartasM3
{
    protected override IdSonido VozInstruccion => IdSonido.Voz_M3JF4_Presentacion;

    protected override bool ConDobleToque => false;

    protected override void OnEnable() => Cartas.Tocada += AlElegir;

    protected override void OnDisable() => Cartas.Tocada -= AlElegir;

    void AlElegir(int indice)
    {
        if (!Elegir(palabrasOpciones[indice] == palabraRespuesta))
            return;
        cartillaSeleccionada = indice;
        Cartas.Cajas[indice].Resaltar(true);
        CajaPrincipal.Resaltar(true);
    }
}
