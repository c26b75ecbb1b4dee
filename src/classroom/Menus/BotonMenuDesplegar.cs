using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Menus;

/// <summary>
/// A button that folds an object out below it and back. The object starts folded whatever
/// <see cref="Desplegado"/> says, so a first click on a button marked unfolded keeps it folded.
/// </summary>
public sealed class BotonMenuDesplegar : Component
{
    float alto;

    public Node ObjetoADesplegar { get; init; } = null!;

    public bool Desplegado { get; set; }

    protected override void OnStart()
    {
        alto = ObjetoADesplegar.Size.Y;
        ObjetoADesplegar.Size = new(ObjetoADesplegar.Size.X, 0);
        Node.Require<Button>().Clicked.Add(_ => Cambiar());
    }

    void Cambiar()
    {
        var destino = Desplegado ? 0 : alto;
        ObjetoADesplegar.SizeTo(new(ObjetoADesplegar.Size.X, destino), 0.5f);
        Desplegado = !Desplegado;
    }
}
