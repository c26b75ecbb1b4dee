/*
 * Checks the classroom's option groups, tabs, fold-out and list button by tapping them in a
 * headless game. Each test mounts its control with Mesa.Con, collects notifications in a list or
 * reads the nodes back, and compares them with what the taps should have caused. The recurring
 * rule is that a change is announced once, with the index of the newly chosen item, and that
 * choosing the current item again announces nothing. Layout and animation need game time, so those
 * tests run the clock before measuring.
 */
using Nuvaro.Classroom.Controles;
using Nuvaro.Classroom.Menus;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Tests.Controles;

public class ControlesTests
{
    [Fact]
    public void A_group_reports_the_option_turned_on_once_and_not_the_one_that_went_off()
    {
        var bloque = OpcionesVista.Grupo(Theme.Tesoro, "Grupo", "Opciones", ["Uno", "Dos", "Tres"], 0);
        using var juego = Mesa.Con(bloque);
        var grupo = OpcionesVista.De(bloque);
        var avisos = new List<int>();
        grupo.OnChangeGroup += avisos.Add;
        juego.Tap(grupo.Toggles[1].Node);
        // The second tap falls on the option that is already on. It must neither turn it off nor
        // report it, so the list stays at [1].
        juego.Tap(grupo.Toggles[1].Node);
        Assert.Equal([1], avisos);
        Assert.Equal(1, grupo.IndiceActual);

        grupo.DesactivarToggle(2);
        Assert.False(grupo.Toggles[2].Node.Active);
        // Brings the hidden option back and selects it in one call. Unlike the media bar's own
        // calls, this one does notify, hence the 2 in the list.
        grupo.ActivarToggle(2, true);
        Assert.Equal([1, 2], avisos);
        Assert.Equal(2, grupo.IndiceActual);
    }

    [Theory]
    [InlineData(false, -1, 20)] // all three shown: the long label takes the room the short ones spare
    [InlineData(false, 0, 22)] // one hidden: the two left share its place
    [InlineData(true, -1, 20)] // the pills of a one-row selector share their row the same way
    public void A_long_option_keeps_its_label_readable_and_no_chips_overlap(bool enFila, int oculta, float letraMinima)
    {
        var bloque = enFila
            ? SelectorEnFila.Crear(Theme.Tesoro, "Tipo", "Sustantivos", 2, "Comunes", "Propios", "Todos")
            : OpcionesVista.Grupo(Theme.Espacio, "Tipo", "Tipo de video", ["Largo", "Corto", "Individual"], 1);
        // The space between neighbours differs by layout: 10 for the one-row selector, 6 for the
        // option group. The two position checks below depend on it.
        var hueco = enFila ? 10 : 6;
        using var juego = Mesa.Con(bloque);
        var grupo = OpcionesVista.De(bloque);
        // An index of -1 hides nothing.
        if (oculta >= 0)
            grupo.DesactivarToggle(oculta);
        // Gives the layout time to share out the row again after a chip has been hidden.
        juego.Run(0.1);

        // Hidden chips are left out, so the neighbours compared below are the ones that stand side
        // by side on screen.
        var chips = grupo.Toggles.Select(t => t.Node).Where(n => n.Active).ToArray();
        Assert.All(chips, c => Assert.InRange(c.GetInChildren<Label>()!.FittedFontSize, letraMinima, 22));
        // Positions are centres, so two neighbours are half of each width plus the gap apart:
        // widths of 100 and 140 with a gap of 6 put the centres 126 apart. A smaller distance
        // would be an overlap.
        for (var i = 1; i < chips.Length; i++)
            Assert.Equal((chips[i - 1].ActualSize.X + chips[i].ActualSize.X) / 2 + hueco, chips[i].Position.X - chips[i - 1].Position.X, 0.01);
        // Chips and gaps together must fill the full width. Three chips with a gap of 10 leave
        // Ancho minus 20 for the chips themselves.
        Assert.Equal(OpcionesVista.Ancho, chips.Sum(c => c.ActualSize.X) + hueco * (chips.Length - 1), 0.01);
    }

    [Fact]
    public void Tabs_start_on_their_first_tab_raise_nothing_until_another_is_pressed_and_never_twice()
    {
        var tema = Theme.Tesoro;
        // The starting tab is the one at this index, counted from zero in child order, so T2 is on
        // at first.
        var tabs = new MenuTabsBotones { BotonInicial = 2 };
        using var juego = Mesa.Con(new Node("Tabs")
        {
            Size = new(700, 60),
            Components = { tabs },
            Children = { OpcionesVista.Pestana(tema, "T0", "Uno", -220), OpcionesVista.Pestana(tema, "T1", "Dos", 0), OpcionesVista.Pestana(tema, "T2", "Tres", 220) },
        });
        var avisos = new List<int>();
        // Listening begins once the game is up, so the list covers the taps that follow.
        tabs.OnChangeTab += avisos.Add;
        var t2 = juego.World.Find("T2")!;
        bool[] Seleccion() => [.. Enumerable.Range(0, 3).Select(i => juego.World.Find("T" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))!.Require<AspectoPestana>().Seleccionada)];
        // The selected tab refuses input, which is how a press on it stays silent. It becomes
        // interactable again when T0 takes over.
        Assert.False(t2.Interactable);
        Assert.Equal([false, false, true], Seleccion());
        juego.Tap(t2);
        juego.Tap(juego.World.Find("T0")!);
        juego.Tap(juego.World.Find("T0")!);
        Assert.Equal([0], avisos);
        Assert.True(t2.Interactable);
        // The class sees which tab is on: it alone wears the selected colour.
        Assert.Equal([true, false, false], Seleccion());
        Assert.Equal(Palette.Yellow, juego.World.Find("T0")!.Require<Panel>().Color);
        Assert.NotEqual(Palette.Yellow, t2.Require<Panel>().Color);
    }

    /// <summary>
    /// The flag starts true while the list is already folded to height 0. The first click flips the
    /// flag to false and so folds what is folded; the second one unfolds to 200, the height the
    /// node was given. Each run of 0.6 s outlasts the movement.
    /// </summary>
    [Fact]
    public void A_fold_out_marked_unfolded_starts_folded_and_its_first_click_keeps_it_so()
    {
        var objeto = new Node("Lista") { Size = new(300, 200) };
        var boton = new BotonMenuDesplegar { ObjetoADesplegar = objeto, Desplegado = true };
        using var juego = Mesa.Con(new Node("Desplegar") { Size = new(300, 60), Components = { new Panel(), new Button(), boton } }, objeto);
        Assert.Equal(0, objeto.Size.Y);
        juego.Tap(juego.World.Find("Desplegar")!);
        juego.Run(0.6);
        Assert.Equal((0f, false), (objeto.Size.Y, boton.Desplegado));
        juego.Tap(juego.World.Find("Desplegar")!);
        juego.Run(0.6);
        Assert.Equal((200f, true), (objeto.Size.Y, boton.Desplegado));
    }

    /// <summary>
    /// Here one switch governs both sounds, so the cases are both or none.
    /// </summary>
    [Theory]
    [InlineData(true, "hover click")]
    [InlineData(false, "")]
    public void A_list_button_sounds_its_hover_and_its_click_when_its_sounds_are_on(bool sonidos, string oidos)
    {
        var nodo = new Node("Letra")
        {
            Size = new(120, 80),
            Components =
            {
                new Panel(SkiaSharp.SKColors.White, 14),
                new Button(),
                new BotonRipplePresionado { enableButtonSounds = sonidos, hoverSound = Content.IdSonido.SFX_Pop_Ballon, clickSound = Content.IdSonido.SFX_Seleccion },
            },
        };
        using var juego = Mesa.Con(nodo);
        var reproductor = juego.Game.Services.Get<Engine.Audio.SoundPlayer>();
        var oido = new List<string>();
        // The button is 120 wide, so 300 units from its centre is well outside and the following
        // move counts as an entry.
        juego.Move(nodo.WorldCentre + new System.Numerics.Vector2(300, 0));
        juego.Step();
        juego.Move(nodo.WorldCentre);
        juego.Step();
        if (reproductor.IsPlaying((int)Content.IdSonido.SFX_Pop_Ballon))
            oido.Add("hover");
        juego.Tap(nodo);
        juego.Step();
        if (reproductor.IsPlaying((int)Content.IdSonido.SFX_Seleccion))
            oido.Add("click");

        Assert.Equal(oidos, string.Join(' ', oido));
    }
}
