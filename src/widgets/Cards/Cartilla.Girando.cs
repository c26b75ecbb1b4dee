using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Widgets.Cards;

public sealed partial class Cartilla
{
    /// <summary>Turns to the face (true) or the back by rotating the sides, 0.3 s each; no event.</summary>
    public void VoltearGirando(bool cara) => StartRoutine(Girando(cara));

    /// <summary>Shows (true) or hides the face by a rotation of 0.3 s.</summary>
    public void MostrarCaraGirando(bool cara)
    {
        if (YaEsta(cara))
            return;
        StartRoutine(Mostrando(Cara, cara, () => (cara, cara)));
    }

    /// <summary>Shows (true) or hides the back by a rotation of 0.3 s.</summary>
    public void MostrarDorsoGirando(bool dorso)
    {
        if (YaEsta(dorso))
            return;
        Game.Log.Message("Rotando");
        StartRoutine(Mostrando(Dorso, dorso, () => (false, dorso)));
    }

    bool YaEsta(bool pedido)
    {
        if (Mostrado != pedido)
            return false;
        Game.Log.Warning("La cartilla " + (Mostrado ? "SI" : "NO") + " esta mostrada, no es posible ejecutar mostrar ");
        return true;
    }

    IEnumerable<Wait> Girando(bool cara)
    {
        IsCara = cara;
        (cara ? Dorso : Cara).RotateYTo(DeCanto, Giro);
        yield return Wait.Seconds(Giro);
        (cara ? Cara : Dorso).RotateYTo(DeFrente, Giro);
    }

    IEnumerable<Wait> Mostrando(Engine.Scene.Node lado, bool mostrar, Func<(bool IsCara, bool Mostrado)> despues)
    {
        lado.RotateYTo(mostrar ? DeFrente : DeCanto, Giro);
        yield return Wait.Seconds(Giro);
        (IsCara, Mostrado) = despues();
    }
}
