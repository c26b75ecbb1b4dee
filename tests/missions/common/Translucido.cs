using System.Numerics;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>Carries a box by the pointer onto a place and checks that its face lets the place show, then lets go.</summary>
static class Translucido
{
    /// <param name="encima">Checks made while the box is over the place, before it is let go.</param>
    /// <returns>The box's face, opaque again after the release.</returns>
    public static Node Llevar(HeadlessGame juego, Node caja, Vector2 destino, string queSeVe, Action? encima = null)
    {
        var cara = caja.Find(Theme.FaceApartName);
        Assert.NotNull(cara);
        juego.Press(caja.WorldCentre);
        juego.Step();
        juego.Move((caja.WorldCentre + destino) / 2);
        juego.Step(2);
        juego.Move(destino);
        juego.Step(2);
        Assert.True(cara.Alpha < 0.5f, queSeVe + " shows through the carried box");
        encima?.Invoke();
        juego.Release(destino);
        juego.Step();
        Assert.Equal(1f, cara.Alpha);
        return cara;
    }
}
