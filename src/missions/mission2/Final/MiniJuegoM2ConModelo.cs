using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission2;

/// <summary>The mini-games with a model card above three options (1 and 2): the model carries the round's syllable.</summary>
public abstract class MiniJuegoM2ConModelo : MiniJuegoM2
{
    public Cartilla CartillaPrincipal { get; private set; } = null!;

    protected override int Opciones => 3;

    protected override void OnCreate()
    {
        base.OnCreate();
        CartillaPrincipal = Node.Find(MiniJuegosEscena.NombreModelo)!.Require<Cartilla>();
    }
}
