/*
 * Drives the playback cursor on its own, with no scene: a test gives it a list length through
 * Reiniciar, steps it with Siguiente or Anterior and reads the position from Actual.
 */
using Nuvaro.Classroom.Actividades;

namespace Nuvaro.Classroom.Tests.Actividades;

public class CursorReproduccionTests
{
    [Fact]
    public void In_order_steps_wrap_and_report_the_wrap()
    {
        var cursor = new CursorReproduccion();
        cursor.Reiniciar(3);
        var pasos = new List<(bool, int)>();
        // Siguiente moves even when it returns false: from item 2 of 3 it lands on 0 and reports
        // the wrap.
        for (var i = 0; i < 3; i++)
            pasos.Add((cursor.Siguiente(), cursor.Actual));
        Assert.Equal([(true, 1), (true, 2), (false, 0)], pasos);

        Assert.False(cursor.Anterior());
        Assert.Equal(2, cursor.Actual);
    }

    [Fact]
    public void A_random_order_covers_the_list_once_and_a_new_list_drops_it()
    {
        var cursor = new CursorReproduccion { Aleatorio = true };
        cursor.Reiniciar(5);
        // Reiniciar empties the drawn order, so the shuffle has to follow it; the fixed seed
        // repeats the same draw.
        cursor.Barajar(new Random(3));
        var vistos = new List<int> { cursor.Actual };
        while (cursor.Siguiente())
            vistos.Add(cursor.Actual);
        Assert.Equal([0, 1, 2, 3, 4], vistos.Order());
        Assert.Equal(cursor.Orden[0], cursor.Actual);

        // A shorter list never reads past its end, even before an order is drawn for it.
        cursor.Reiniciar(2);
        Assert.Empty(cursor.Orden);
        Assert.InRange(cursor.Actual, 0, 1);
    }

    [Fact]
    public void An_empty_list_has_no_item_and_never_steps()
    {
        var cursor = new CursorReproduccion();
        cursor.Reiniciar(0);
        Assert.Equal(-1, cursor.Actual);
        Assert.False(cursor.Siguiente());
        Assert.False(cursor.Anterior());
        Assert.Equal(-1, cursor.Actual);
    }
}
