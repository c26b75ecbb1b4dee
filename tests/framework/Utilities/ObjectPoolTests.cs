/*
 * Checks ObjectPool inside a running headless game: the buffers it fills at the start, the copies
 * that move to the scene root when taken out, and their return as inactive children of the pool's
 * own node. Escena builds the game and Guardados counts what is in store, so a test can compare
 * the stock before and after.
 */
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Framework.Tests.Utilities;

public sealed class ObjectPoolTests
{
    static (HeadlessGame, ObjectPool) Escena()
    {
        // Two kinds but one amount: Moneda gets the listed 2, and Estrella, with no entry, falls
        // back to the 3 that the first test expects.
        var pool = new ObjectPool
        {
            objects = [new("Moneda", () => new Node()), new("Estrella", () => new Node())],
            amountToBuffer = [2],
        };
        return (HeadlessGame.Start(new SceneCatalog().Add("Juego", _ => new Node("Juego") { pool }), "Juego"), pool);
    }

    static int Guardados(HeadlessGame juego, string nombre) =>
        juego.World.Find("ObjectPool")!.Children.Count(n => n.Name == nombre && !n.Active);

    [Fact]
    public void The_pool_builds_its_buffers_hands_copies_out_and_takes_them_back()
    {
        var (juego, pool) = Escena();
        using var _ = juego;
        Assert.Equal(2, Guardados(juego, "Moneda"));
        Assert.Equal(3, Guardados(juego, "Estrella"));

        // One more than the buffer of 2, so the third copy must be made on demand; once returned
        // it is kept, which raises the stock to 3.
        var monedas = new[] { pool.ExtraerObjecto("Moneda")!, pool.ExtraerObjecto("Moneda")!, pool.ExtraerObjecto("Moneda")! };

        Assert.All(monedas, m => Assert.True(m.ActiveInHierarchy));
        Assert.All(monedas, m => Assert.Equal(juego.Game.SceneRoot, m.Parent));
        Assert.Equal(0, Guardados(juego, "Moneda"));

        foreach (var moneda in monedas)
            pool.AlmacenarObjeto(moneda);
        Assert.Equal(3, Guardados(juego, "Moneda"));
    }

    [Fact]
    public void An_unknown_name_gives_nothing_and_an_unknown_object_is_destroyed_with_a_warning()
    {
        var (juego, pool) = Escena();
        using var _ = juego;
        var extraño = new Node("Piedra");
        juego.Game.SceneRoot!.Add(extraño);

        Assert.Null(pool.ExtraerObjecto("Piedra"));
        pool.AlmacenarObjeto(extraño);

        Assert.True(extraño.IsDestroyed);
        // Two in all, after one extraction and one return that both met an unknown name.
        Assert.Equal(2, juego.Game.Log.WarningCount);
    }
}
