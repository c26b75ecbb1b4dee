using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Final mini-game 3: the word built from four syllable tiles, judged once the row is full; the
/// speaker says the word or spells it, drawn at random each round, and uncovers the tiles at once.
/// </summary>
public sealed class M3JuegoFMJ3Controlador() : MiniJuegoComponer(IdSonido.Voz_M4JFMJ3_Presentacion)
{
    protected override bool DestaparTrasVoz => false;

    protected override void DecirPorPartes(UPalabra palabra) => palabra.ReproducirLetras(this);
}
