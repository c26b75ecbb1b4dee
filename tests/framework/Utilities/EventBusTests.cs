/*
 * Checks that EventBus keeps its listeners by type: firing calls those still subscribed to that
 * type, and firing a type with none logs a warning instead of failing.
 */
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Framework.Tests.Utilities;

public sealed class EventBusTests
{
    sealed class Ganar;

    sealed class Perder;

    [Fact]
    public void Listeners_hear_only_their_type_until_they_leave_and_an_unheard_type_only_warns()
    {
        using var juego = HeadlessGame.Start(new SceneCatalog().Add("Vacia", _ => new Node("Vacia")), "Vacia");
        var oido = new List<string>();
        void AlGanar() => oido.Add("ganar");
        EventBus.Suscribir<Ganar>(juego.Game, AlGanar);
        EventBus.Suscribir<Ganar>(juego.Game, () => oido.Add("otra vez"));

        EventBus.Fire<Ganar>(juego.Game);
        // AlGanar is a named local function because removal needs a delegate equal to the one
        // subscribed; the lambda stays, so the second firing adds one entry.
        EventBus.QuitarSuscripcion<Ganar>(juego.Game, AlGanar);
        EventBus.Fire<Ganar>(juego.Game);
        EventBus.Fire<Perder>(juego.Game);

        Assert.Equal(["ganar", "otra vez", "otra vez"], oido);
        Assert.Contains(juego.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text == "No hay ningún Evento suscrito para este EventBusType.Perder");
    }
}
