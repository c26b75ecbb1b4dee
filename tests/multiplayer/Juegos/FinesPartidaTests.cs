using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Multiplayer.Autoridad;
using Nuvaro.Multiplayer.Cartas;
using Nuvaro.Multiplayer.Red;
using Nuvaro.Multiplayer.Sala;
using Nuvaro.Multiplayer.Tests.Sala;
using Nuvaro.Widgets.Composer;

namespace Nuvaro.Multiplayer.Tests.Cartas;

[Collection(nameof(MesaCartas))]
public sealed class FinesPartidaTests
{
    // Accepting the lives-over notice leaves for the menu; only a device whose host really went
    // away is told the connection was lost.
    [Fact]
    public void Misses_that_use_up_the_lives_show_the_notice_everywhere_and_its_accept_goes_to_the_menu()
    {
        using var mesa = new MesaCartas(Misiones.Mision2, Juegos.Juego1, 2);
        mesa.Jugar(correcta: false);
        mesa.Jugar(correcta: false);
        mesa.Hasta(() => mesa.Controladores.All(c => c.ModalVidasTerminadas.EstaMostrado), "the lives-over notice everywhere");
        Assert.All(mesa.Controladores, c => Assert.Equal(EstadoJuego.TerminoJuegoPerdio, c.EstadoDeTodoElJuego));

        mesa.Tocar(1, mesa.Controlador(1).ModalVidasTerminadas.Node);
        mesa.Hasta(() => mesa.EscenaDe(1) == "MenuZK", "the client at the menu");
        Assert.False(mesa.Controlador(0).ModalFalloConexion.EstaMostrado);
        mesa.Tocar(0, mesa.Controlador(0).ModalVidasTerminadas.Node);
        mesa.Hasta(() => mesa.EscenaDe(0) == "MenuZK", "the host at the menu");
    }

    [Fact]
    public void A_child_who_leaves_goes_to_the_menu_and_the_others_play_on_with_new_hands()
    {
        using var mesa = new MesaCartas(Misiones.Mision3, Juegos.Juego1, 3);
        mesa.Jugar(correcta: true);
        var principal = mesa.Autoridad.UnidadEPrincipalActual;

        mesa.Tocar(2, mesa.Controlador(2).Node, "BotonSalir");
        mesa.Hasta(() => mesa.Controlador(2).ModalSalir.EstaMostrado, "the exit question");
        mesa.Tocar(2, mesa.Controlador(2).ModalSalir.Node);
        mesa.Hasta(() => mesa.EscenaDe(2) == "MenuZK", "the leaver at the menu");
        Assert.False(mesa.Controlador(2) is { } c && c.ModalVidasTerminadas.EstaMostrado);
        mesa.Matar(2);
        mesa.Hasta(() => mesa.Controladores.All(c => c.PanelesJugador.Count(p => p.Node.Active) == 1), "the leaver's hand hidden");
        mesa.Esperar();

        Assert.Same(principal, mesa.Autoridad.UnidadEPrincipalActual);
        Assert.All(mesa.Controladores, c => Assert.Equal(EstadoJuego.TodosJugando, c.EstadoDeTodoElJuego));
        for (var i = 0; i < 400 && mesa.Controladores.All(c => c.EstadoDeTodoElJuego == EstadoJuego.TodosJugando); i++)
            mesa.Jugar(correcta: true);
        // The last hit reaches the devices one after another.
        mesa.Hasta(() => mesa.Controladores.All(c => c.EstadoDeTodoElJuego == EstadoJuego.PuntajesFinales), "the award everywhere");
    }

    [Fact]
    public void In_game_2_a_player_who_leaves_mid_word_sends_every_composer_back_to_its_first_slot()
    {
        using var mesa = new MesaCartas(Misiones.Mision5, Juegos.Juego2, 3);
        var palabra = mesa.Autoridad.UnidadEPrincipalActual;
        mesa.Jugar(correcta: true);
        // The hit reaches the devices one after another; a busy machine may still be carrying it.
        mesa.Hasta(() => mesa.Controladores.All(c => Compositor(c).GoGrafiaIUSilabaEnUsoActual == Compositor(c).GoGrafiasIUSilaba[1]), "every composer at its second slot");

        mesa.Matar(2);
        mesa.Hasta(() => mesa.Controladores.All(c => Compositor(c).GoGrafiaIUSilabaEnUsoActual == Compositor(c).GoGrafiasIUSilaba[0]), "every composer at its first slot");
        mesa.Esperar();
        Assert.Same(palabra, mesa.Autoridad.UnidadEPrincipalActual);
        for (var i = 0; i < 400 && mesa.Controladores.All(c => c.EstadoDeTodoElJuego == EstadoJuego.TodosJugando); i++)
            mesa.Jugar(correcta: true);
        // The last hit reaches the devices one after another.
        mesa.Hasta(() => mesa.Controladores.All(c => c.EstadoDeTodoElJuego == EstadoJuego.PuntajesFinales), "the award everywhere");
    }

    static CompositorPalabrasControlador Compositor(MPJuegoControlador c) => ((MPJ2PanelPizarra)c.PanelPizarra).CompositorPalabras;

    // The host reads the sender from the connection, whatever the request's text says.
    [Fact]
    public void A_drop_a_client_sends_in_the_hosts_name_is_answered_nowhere()
    {
        using var mesa = new MesaCartas(Misiones.Mision3, Juegos.Juego1, 2);
        var destino = mesa.Autoridad.UnidadEDestinoActual;
        var cartaDelAnfitrion = mesa.Controlador(0).PanelJugadorPrincipal.CajaLetras.First(c => c!.UnidadEscritura!.Escritura == destino!.Escritura
            || c.UnidadEscritura.Escritura != destino.Escritura)!.UnidadEscritura!.GetId();

        MPGestorJuegoRed.Instancia(mesa.Juegos[1].Game)!.EnvioPeticion(TipoPeticionMPJuego.PeticionDrop, DatosMPJuego.Arreglo("uid1", cartaDelAnfitrion));
        mesa.Hasta(() => mesa.Juegos[0].Game.Log.Recent.Any(l => l.Text.Contains("no por quien la envía", StringComparison.Ordinal)), "the host to refuse it");
        mesa.Esperar();

        Assert.Same(destino, mesa.Autoridad.UnidadEDestinoActual);
        Assert.All(mesa.Juegos, j => Assert.DoesNotContain(j.Game.Log.Recent, l => l.Text.StartsWith("EJecutar Accion -- RespuestaDrop", StringComparison.Ordinal)));
        Assert.All(mesa.Controladores, c => Assert.Equal(2, c.PanelPizarra.PanelVidas.Node.Children.Count(h => h.Active)));
    }

    // A device that names itself rightly, but drops the board's card, which no card of its hand
    // carries: the host takes it as a drop on nothing and the board's card still wins.
    [Fact]
    public void A_drop_of_a_card_the_sender_does_not_hold_is_a_drop_on_nothing()
    {
        using var mesa = new MesaCartas(Misiones.Mision3, Juegos.Juego1, 2);
        var destino = mesa.Autoridad.UnidadEDestinoActual!;
        var sinElla = Enumerable.Range(0, 2).First(i => !Tiene(mesa, i, destino.Escritura));
        var peticion = DatosMPJuego.Arreglo("uid" + (sinElla + 1), destino.GetId());

        MPGestorJuegoRed.Instancia(mesa.Juegos[sinElla].Game)!.EnvioPeticion(TipoPeticionMPJuego.PeticionDrop, peticion);
        mesa.Hasta(() => mesa.Juegos.All(j => j.Game.Log.Recent.Any(l => l.Text.StartsWith("EJecutar Accion -- RespuestaDrop", StringComparison.Ordinal))), "every device to hear the answer");
        mesa.Esperar();

        Assert.Same(destino, mesa.Autoridad.UnidadEDestinoActual);
        Assert.All(mesa.Juegos, j => Assert.Contains(j.Game.Log.Recent, l => l.Text == "EJecutar Accion -- RespuestaDropNinguno - " + peticion));
        Assert.Equal([2, 2], Vidas(mesa));
        mesa.Jugar(correcta: true);
        Assert.NotSame(destino, mesa.Autoridad.UnidadEDestinoActual);
        Assert.Equal([2, 2], Vidas(mesa));
    }

    // A child lets go of the board's card just as another device goes away. The host has dealt
    // new hands by the time the card reaches it, while the child's device still shows the old
    // hand: its replies wait behind the host child's card, lifted on every other screen.
    [Theory]
    [InlineData(Misiones.Mision5)]
    [InlineData(Misiones.Mision7)]
    public void A_card_let_go_as_another_device_leaves_keeps_every_board_on_the_hosts_unit(Misiones mision)
    {
        using var mesa = new MesaCartas(mision, Juegos.Juego1, 3, truco: false);
        // The host's own child cannot drop behind its host: the board's card must be in a client's hand.
        for (var i = 0; i < 10 && Tiene(mesa, 0, mesa.Autoridad.UnidadEDestinoActual!.Escritura); i++)
            mesa.Jugar(correcta: true);
        var destino = mesa.Autoridad.UnidadEDestinoActual!.Escritura;
        var d = Enumerable.Range(1, 2).First(i => Tiene(mesa, i, destino));
        var suyo = mesa.Juegos[d];
        var panel = mesa.Controlador(d).PanelJugadorPrincipal;
        var carta = panel.Cartillas[Array.FindIndex(panel.CajaLetras, c => c?.UnidadEscritura?.Escritura == destino)].WorldCentre;
        var tablero = mesa.Controlador(d).PanelPizarra.cartillaPrincipalVista.Node.WorldCentre;
        var receptor = MesaCartas.Receptor(mesa.Controlador(d));

        var anfitrion = mesa.Juegos[0];
        var levantada = mesa.Controlador(0).PanelJugadorPrincipal.Cartillas[0].WorldCentre;
        anfitrion.Press(levantada);
        anfitrion.Step();
        for (var paso = 1; paso <= 4; paso++)
        {
            anfitrion.Move(levantada + new Vector2(0, -15 * paso));
            anfitrion.Step();
        }

        mesa.Hasta(() => receptor.Ocupado, "the lifted card on the dropper's screen");
        var juzgadas = 0;
        anfitrion.Game.Log.Written.Add(l => juzgadas += l.Text.StartsWith("EJecutar Accion -- RespuestaDrop", StringComparison.Ordinal) ? 1 : 0);
        mesa.Matar(3 - d);
        mesa.HastaSolo(0, () => mesa.Autoridad.CantidadJugadores == 2, "the host to deal again");
        anfitrion.Step();
        suyo.Drag(carta, tablero, steps: 12);
        Assert.True(receptor.Ocupado, "The dropper's screen took the new hand before its card was let go.");
        anfitrion.Release(levantada);
        anfitrion.Step();
        mesa.Hasta(() => juzgadas == 2, "the host to judge both cards");
        mesa.Esperar();

        var principal = mesa.Autoridad.UnidadEPrincipalActual!.Escritura;
        Assert.All(mesa.Controladores, c => Assert.Equal(principal, c.PanelPizarra.UnidadEscrituraActual!.Escritura));
        var vidas = Vidas(mesa);
        mesa.Jugar(correcta: true);
        Assert.Equal(vidas, Vidas(mesa));
        Assert.NotEqual(principal, mesa.Autoridad.UnidadEPrincipalActual!.Escritura);
        Assert.All(mesa.Controladores, c => Assert.Equal(mesa.Autoridad.UnidadEPrincipalActual!.Escritura, c.PanelPizarra.UnidadEscrituraActual!.Escritura));
    }

    // Right after the host deals again, a child lets go of the word's first part from the new hand
    // (a tile lifted before the re-deal: the test sends the panel's request itself). Every device's
    // composer is still closing to start the word again, and must wait on the host's part once it opens.
    [Fact]
    public void In_game_2_a_part_let_go_just_after_a_re_deal_keeps_every_composer_on_the_hosts_part()
    {
        using var mesa = new MesaCartas(Misiones.Mision5, Juegos.Juego2, 3);
        mesa.Jugar(correcta: true);
        mesa.Hasta(() => mesa.Controladores.All(c => Compositor(c).GoGrafiaIUSilabaEnUsoActual == Compositor(c).GoGrafiasIUSilaba[1]), "every composer at its second slot");

        mesa.Matar(2);
        mesa.HastaSolo(0, () => mesa.Autoridad.CantidadJugadores == 2, "the host to deal again");
        mesa.Hasta(() => mesa.Juegos.All(j => j.Game.Log.Recent.Any(l => l.Text.StartsWith("EJecutar Accion -- RespuestaUEPrincipalReinicio", StringComparison.Ordinal)))
            && mesa.Controladores.All(c => !MesaCartas.Receptor(c).Ocupado), "every device to take the new hands");
        mesa.SoltarSinPuntero(correcta: true);
        mesa.Esperar();

        for (var vez = 0; vez < 2; vez++)
        {
            var esperada = mesa.Autoridad.UnidadEDestinoActual!.Escritura;
            Assert.All(mesa.Controladores, c => Assert.Equal(esperada, Compositor(c).GoGrafiaIUSilabaEnUsoActual?.UnidadERespuesta?.Escritura));
            mesa.Jugar(correcta: true);
        }
    }

    // While children wait for their turn they lift a card and let it go again: every other
    // screen plays each lift and each return, so a device's replies can run seconds behind the
    // host's. A device goes away mid-word, and the host deals again and starts the word from its
    // first part; the lock-out that follows runs out while the child whose part came next still
    // sees the old hand, with the composer waiting on that part. The part let go there is put
    // back: the screen has not shown the new hands, nor the word started again.
    [Theory]
    [InlineData(Misiones.Mision3)]
    [InlineData(Misiones.Mision7)]
    public void In_game_2_a_part_let_go_on_a_screen_still_behind_a_re_deal_is_put_back(Misiones mision)
    {
        using var mesa = new MesaCartas(mision, Juegos.Juego2, 3, truco: false);
        for (var i = 0; i < 40 && !(MedioDePalabra(mesa) && Titular(mesa) > 0); i++)
            mesa.Jugar(correcta: true);
        Assert.True(MedioDePalabra(mesa) && Titular(mesa) > 0, "No client came to hold a word's later part.");
        var titular = Titular(mesa);
        var parte = mesa.Autoridad.UnidadEDestinoActual!;
        var palabra = mesa.Autoridad.UnidadEPrincipalActual!;
        var panel = mesa.Controlador(titular).PanelJugadorPrincipal;
        var indice = Array.FindIndex(panel.CajaLetras, c => c?.UnidadEscritura?.Escritura == parte.Escritura);
        var id = panel.CajaLetras[indice]!.UnidadEscritura!.GetId();
        var ficha = panel.Cartillas[indice].WorldCentre;
        var casilla = Compositor(mesa.Controlador(titular)).GoGrafiaIUSilabaEnUsoActual!;
        Assert.Equal(parte.Escritura, casilla.UnidadERespuesta!.Escritura);

        // The child's screen stands still from here, so the lifts and the re-deal wait for it on its
        // connection however long the host takes to see the other device go on a busy machine.
        var anfitrion = mesa.Juegos[0];
        Levantar(mesa, 0, veces: 4, quieto: titular);

        var juego = mesa.Juegos[titular];
        var receptor = MesaCartas.Receptor(mesa.Controlador(titular));
        mesa.Matar(3 - titular);
        titular = mesa.Juegos.ToList().IndexOf(juego);
        mesa.HastaSin(titular, () => mesa.Autoridad.CantidadJugadores == 2, "the host to deal again");
        // The host's lock-out runs out; then the child's screen takes in the lifts and the re-deal,
        // and plays the lifts first.
        mesa.PasarSin(titular, (int)(ReglasJuego.TiempoLimiteDeshabilitadoDropAcierto * 60) + 10);
        mesa.HastaSolo(titular, () => receptor.DetrasDelAnfitrion, "the re-deal to reach the child's screen");
        Assert.Same(casilla, Compositor(mesa.Controlador(titular)).GoGrafiaIUSilabaEnUsoActual);
        // The host dealt that very card to the same child again: it is judged, not put back as a card the child does not hold.
        var reparto = anfitrion.Game.Log.Recent.Last(l => l.Text.StartsWith("EJecutar Accion -- RespuestaOpcionesIniciales - [\"" + panel.MPPlayer!.UserUID, StringComparison.Ordinal));
        var nueva = DatosMPJuego.Leer(DatosMPJuego.Leer(reparto.Text.Split(" - ", 2)[1]).Texto(1));
        Assert.Contains(id, Enumerable.Range(0, nueva.Count).Select(nueva.Texto));

        var juzgadas = 0;
        anfitrion.Game.Log.Written.Add(l => juzgadas += l.Text.StartsWith("EJecutar Accion -- RespuestaDrop", StringComparison.Ordinal) ? 1 : 0);
        juego.Drag(ficha, casilla.Node.WorldCentre, steps: 12);
        mesa.Hasta(() => juzgadas == 1, "the host to answer the part");
        mesa.Esperar();

        Assert.Equal([5, 5], Vidas(mesa));
        Assert.Same(palabra, mesa.Autoridad.UnidadEPrincipalActual);
        Assert.Same(palabra.UnidadesE![0], mesa.Autoridad.UnidadEDestinoActual);
        Assert.All(mesa.Controladores, c => Assert.Same(Compositor(c).GoGrafiasIUSilaba[0], Compositor(c).GoGrafiaIUSilabaEnUsoActual));
    }

    // A small deck comes round again in the hands, so two children may hold cards of the same
    // text. While a third child lifts cards and lets them go, one of the two plays that text
    // onto the board; the other's screen still plays the lifts and shows the board open on the
    // same unit, past the host's lock-out. The card let go there is put back: the host has
    // moved on to the next unit, which that screen has not shown yet.
    [Fact]
    public void In_game_1_a_card_let_go_on_a_screen_still_behind_a_hit_of_the_same_text_is_put_back()
    {
        using var mesa = new MesaCartas(Misiones.Mision1, Juegos.Juego1, 3, truco: false);
        var fallos = 0;
        var juzgadas = 0;
        string[] suyos = [];
        // The host's answers to the two children's drops; the lifts are answered too, in the third child's name.
        mesa.Juegos[0].Game.Log.Written.Add(l =>
        {
            if (!l.Text.StartsWith("EJecutar Accion -- RespuestaDrop", StringComparison.Ordinal) || !suyos.Any(u => l.Text.Contains(u, StringComparison.Ordinal)))
                return;
            juzgadas++;
            fallos += l.Text.StartsWith("EJecutar Accion -- RespuestaDropFallo", StringComparison.Ordinal) ? 1 : 0;
        });
        string texto;
        int atrasado;
        // The deck may deal the same text twice in a row; then the second card is right, and the children try again.
        for (var intento = 0; ; intento++)
        {
            for (var i = 0; i < 30 && Titulares(mesa).Length < 2; i++)
                mesa.Jugar(correcta: true);
            var titulares = Titulares(mesa);
            Assert.True(titulares.Length >= 2 && intento < 5, "No two children came to hold the board's text before a different one.");
            var primero = titulares[0];
            atrasado = titulares[1];
            var quien = Enumerable.Range(0, 3).First(i => i != primero && i != atrasado);
            texto = mesa.Autoridad.UnidadEDestinoActual!.Escritura;
            suyos = [.. new[] { primero, atrasado }.Select(i => "[\"" + mesa.Controlador(i).PanelJugadorPrincipal.MPPlayer!.UserUID + "\"")];
            juzgadas = 0;

            // The second child's screen stands still from here, so the lifts and the hit wait for it
            // on its connection however long the host takes to judge on a busy machine.
            Levantar(mesa, quien, veces: 4, quieto: atrasado);
            Soltar(mesa, primero, texto);
            mesa.HastaSin(atrasado, () => juzgadas == 1, "the host to judge the first card");
            if (mesa.Autoridad.UnidadEDestinoActual?.Escritura != texto)
                break;
            mesa.Esperar();
        }

        // The host's lock-out runs out; then the second child's screen takes in the lifts and the
        // hit, and plays the lifts first.
        var receptor = MesaCartas.Receptor(mesa.Controlador(atrasado));
        mesa.PasarSin(atrasado, (int)(ReglasJuego.TiempoLimiteDeshabilitadoDropAcierto * 60) + 10);
        mesa.HastaSolo(atrasado, () => receptor.DetrasDelAnfitrion, "the hit to reach the second child's screen");
        Assert.Equal(texto, mesa.Controlador(atrasado).PanelPizarra.UnidadEscrituraActual!.Escritura);

        Soltar(mesa, atrasado, texto);
        mesa.Hasta(() => juzgadas == 2, "the host to answer the second card");
        mesa.Esperar();

        Assert.Equal(0, fallos);
        Assert.Equal([5, 5, 5], Vidas(mesa));
    }

    // The first card of the match flies from the pile face up, and a child lets go of the
    // matching card before it has landed; a slow device has not even opened its game yet. Every
    // board celebrates the hit on the unit it matched: none shows the next unit in its place, nor
    // celebrates a card it never showed.
    [Fact]
    public void A_hit_before_a_board_has_drawn_its_first_card_is_celebrated_on_that_card_everywhere()
    {
        const int lento = 2;
        // The slow device must not hold the first card itself: the hands are dealt at random.
        for (var intento = 0; ; intento++)
        {
            using var mesa = new MesaCartas(Misiones.Mision3, Juegos.Juego1, 3, hastaJugar: false);
            // The slow device stands still from the moment it says it is ready; the others ask for their hands.
            mesa.Hasta(() => MPPlayer.ListaPlayers(mesa.Juegos[0].Game).Any(p => p.UserUID == "uid" + (lento + 1) && p.ListoParaIniciar), "the slow device to say it is ready");
            var anfitrion = mesa.Controlador(0);
            mesa.HastaSin(lento, () => anfitrion.EstadoDeTodoElJuego >= EstadoJuego.CargadoJugadores
                && anfitrion.PanelesJugador.Append(anfitrion.PanelJugadorPrincipal).Count(p => p.MPPlayer is not null && p.CajaLetras.Any(c => c is not null)) == 2, "the host to deal the others' hands");
            var titular = Titular(mesa);
            if (titular < 0)
            {
                Assert.True(intento < 8, "The slow device was always dealt the first card.");
                continue;
            }

            var primera = mesa.Autoridad.UnidadEPrincipalActual!;
            var c = mesa.Controlador(titular);
            mesa.HastaSin(lento, () => c.EstadoDeTodoElJuego == EstadoJuego.TodosJugando, "the holder's board to draw the first card");
            Assert.Null(c.PanelPizarra.UnidadEscrituraActual);
            Assert.False(mesa.Controlador(lento).VentanaJuego.isOn, "The slow device has opened its game already.");
            var panel = c.PanelJugadorPrincipal;
            var carta = panel.Cartillas[Array.FindIndex(panel.CajaLetras, l => l?.UnidadEscritura == primera)];
            var aciertos = 0;
            mesa.Juegos[0].Game.Log.Written.Add(l => aciertos += l.Text.StartsWith("EJecutar Accion -- RespuestaDropAcierto", StringComparison.Ordinal) ? 1 : 0);
            mesa.Juegos[titular].Drag(carta.WorldCentre, c.PanelPizarra.cartillaPrincipalVista.Node.WorldCentre, steps: 12);
            mesa.HastaSin(lento, () => aciertos == 1, "the host to judge the first card");

            // What each board shows as it lights the confetti of that hit.
            var celebrada = new Dictionary<int, string?>();
            mesa.Hasta(() =>
            {
                for (var i = 0; i < 3; i++)
                {
                    if (!celebrada.ContainsKey(i) && mesa.Controlador(i).PanelPizarra.VFX_Confeti.Active)
                        celebrada[i] = mesa.Controlador(i).PanelPizarra.UnidadEscrituraActual?.Escritura;
                }

                return celebrada.Count == 3;
            }, "every board to celebrate the hit");
            Assert.All(celebrada.Values, e => Assert.Equal(primera.Escritura, e));
            mesa.Esperar();
            Assert.All(mesa.Controladores, k => Assert.Equal(mesa.Autoridad.UnidadEPrincipalActual!.Escritura, k.PanelPizarra.UnidadEscrituraActual?.Escritura));
            var pilas = mesa.Controladores.Select(k => k.PanelPizarra.PilaCartillas.Cartillas.Count(p => p.Node.Active)).ToArray();
            Assert.All(pilas, p => Assert.Equal(pilas[0], p));
            return;
        }
    }

    // The devices whose own hand holds a card of the host's target's text.
    static int[] Titulares(MesaCartas mesa) =>
        [.. Enumerable.Range(0, mesa.Juegos.Count).Where(i => Tiene(mesa, i, mesa.Autoridad.UnidadEDestinoActual!.Escritura))];

    // A child drags its card of that text onto the board.
    static void Soltar(MesaCartas mesa, int dispositivo, string texto)
    {
        var c = mesa.Controlador(dispositivo);
        var panel = c.PanelJugadorPrincipal;
        var carta = panel.Cartillas[Array.FindIndex(panel.CajaLetras, l => l?.UnidadEscritura?.Escritura == texto)];
        mesa.Juegos[dispositivo].Drag(carta.WorldCentre, c.PanelPizarra.cartillaPrincipalVista.Node.WorldCentre, steps: 12);
    }

    // A child lifts its first card and lets it go where it was, again and again: every other
    // screen plays each lift and each return.
    static void Levantar(MesaCartas mesa, int dispositivo, int veces, int? quieto = null)
    {
        void Pasar(int cuadros)
        {
            if (quieto is { } q)
                mesa.PasarSin(q, cuadros);
            else
                mesa.Pasar(cuadros);
        }

        var juego = mesa.Juegos[dispositivo];
        var levantada = mesa.Controlador(dispositivo).PanelJugadorPrincipal.Cartillas[0].WorldCentre;
        for (var vez = 0; vez < veces; vez++)
        {
            juego.Press(levantada);
            Pasar(1);
            for (var paso = 1; paso <= 4; paso++)
            {
                juego.Move(levantada + new Vector2(0, -15 * paso));
                Pasar(1);
            }

            juego.Move(levantada);
            Pasar(1);
            juego.Release(levantada);
            Pasar(2);
        }
    }

    // The host counts a heart for every miss it judges and takes the match as lost at the last
    // one, so every device must play every miss, also one whose player has gone before the other
    // screens have shown it. A child lets go of a wrong card and its device dies at once.
    [Fact]
    public void A_miss_whose_player_leaves_before_the_others_show_it_costs_the_heart_on_every_device()
    {
        using var mesa = new MesaCartas(Misiones.Mision3, Juegos.Juego1, 3, truco: false);
        var panel = mesa.Controlador(2).PanelJugadorPrincipal;
        var destino = mesa.Autoridad.UnidadEDestinoActual!.Escritura;
        var carta = panel.Cartillas[Array.FindIndex(panel.CajaLetras, c => c?.UnidadEscritura?.Escritura != destino)].WorldCentre;
        var fallos = 0;
        mesa.Juegos[0].Game.Log.Written.Add(l => fallos += l.Text.StartsWith("EJecutar Accion -- RespuestaDropFallo", StringComparison.Ordinal) ? 1 : 0);
        mesa.Juegos[2].Drag(carta, mesa.Controlador(2).PanelPizarra.cartillaPrincipalVista.Node.WorldCentre, steps: 12);
        mesa.HastaSin(2, () => fallos == 1, "the host to judge the miss");
        mesa.Matar(2);
        mesa.Esperar();
        Assert.Equal([4, 4], Vidas(mesa));

        for (var i = 0; i < 4; i++)
            mesa.Jugar(correcta: false);
        mesa.Hasta(() => mesa.Controladores.All(c => c.ModalVidasTerminadas.EstaMostrado), "the lives-over notice on both devices");
        Assert.Equal([0, 0], Vidas(mesa));
    }

    static bool MedioDePalabra(MesaCartas mesa) =>
        mesa.Autoridad.UnidadEPrincipalActual is { UnidadesE: { } partes } && !ReferenceEquals(partes[0], mesa.Autoridad.UnidadEDestinoActual);

    // The device whose own hand holds the card of the host's target.
    static int Titular(MesaCartas mesa) =>
        Enumerable.Range(0, mesa.Juegos.Count).FirstOrDefault(i => Tiene(mesa, i, mesa.Autoridad.UnidadEDestinoActual!.Escritura), -1);

    // The match is decided at its last hit or at its last heart. A drop that reaches the host
    // after that, from a screen behind the host's, changes neither: a wrong card let go as the
    // last hit is celebrated takes no heart and does not turn the win into a loss, and the card
    // that would have emptied the pile, let go after the loss, does not turn it into a win.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drop_that_reaches_the_host_after_the_match_is_decided_changes_neither_its_end_nor_the_hearts(bool ganada)
    {
        using var mesa = new MesaCartas(Misiones.Mision3, Juegos.Juego1, 2);
        if (ganada)
            mesa.Jugar(correcta: false);
        // One hit is left: the pile is used up.
        for (var i = 0; i < 100 && mesa.Controlador(0).PanelPizarra.PilaCartillas.HayCartas; i++)
            mesa.Jugar(correcta: true);
        if (ganada)
        {
            mesa.SoltarSinPuntero(correcta: true);
            // Past the hit's lock-out, while every device still celebrates it.
            mesa.Pasar((int)(ReglasJuego.TiempoLimiteDeshabilitadoDropAcierto * 60) + 10);
            Assert.All(mesa.Controladores, c => Assert.Equal(EstadoJuego.TodosJugando, c.EstadoDeTodoElJuego));
        }
        else
        {
            mesa.Jugar(correcta: false);
            mesa.Jugar(correcta: false);
        }

        var vidas = Vidas(mesa);
        mesa.SoltarSinPuntero(correcta: !ganada);
        var fin = ganada ? EstadoJuego.PuntajesFinales : EstadoJuego.TerminoJuegoPerdio;
        mesa.Hasta(() => mesa.Controladores.All(c => c.EstadoDeTodoElJuego != EstadoJuego.TodosJugando), "the match decided everywhere");
        mesa.Esperar();

        Assert.All(mesa.Controladores, c => Assert.Equal(fin, c.EstadoDeTodoElJuego));
        Assert.Equal(vidas, Vidas(mesa));
        Assert.Equal(ganada ? [1, 1] : [0, 0], vidas);
    }

    static bool Tiene(MesaCartas mesa, int i, string escritura) =>
        mesa.Controlador(i).PanelJugadorPrincipal.CajaLetras.Any(c => c?.UnidadEscritura?.Escritura == escritura);

    static int[] Vidas(MesaCartas mesa) => [.. mesa.Controladores.Select(c => c.PanelPizarra.PanelVidas.Node.Children.Count(h => h.Active))];

    [Fact]
    public void A_device_left_alone_goes_to_the_menu_without_a_dialog()
    {
        using var mesa = new MesaCartas(Misiones.Mision7, Juegos.Juego2, 2);
        mesa.Tocar(1, mesa.Controlador(1).Node, "BotonSalir");
        mesa.Hasta(() => mesa.Controlador(1).ModalSalir.EstaMostrado, "the exit question");
        mesa.Tocar(1, mesa.Controlador(1).ModalSalir.Node);
        mesa.Hasta(() => mesa.EscenaDe(0) == "MenuZK" && mesa.EscenaDe(1) == "MenuZK", "both at the menu");
    }

    [Fact]
    public void A_killed_host_tells_each_client_the_connection_was_lost_and_its_accept_goes_to_the_menu()
    {
        using var mesa = new MesaCartas(Misiones.Mision5, Juegos.Juego1, 3);
        mesa.Matar(0);
        mesa.Hasta(() => mesa.Controladores.All(c => c.ModalFalloConexion.EstaMostrado), "the connection-lost notice on both clients");
        Assert.All(mesa.Controladores, c => Assert.False(c.ModalVidasTerminadas.EstaMostrado));
        mesa.Tocar(0, mesa.Controlador(0).ModalFalloConexion.Node);
        mesa.Hasta(() => mesa.EscenaDe(0) == "MenuZK", "the client at the menu");
    }

    // Each device hears of the close from its own student document, in whichever order the
    // school server's notices come: the first to hear passes it round before it leaves, so
    // every departure that follows is told as the close, not as a lost connection or a lone device.
    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void A_closed_room_ends_with_its_notice_everywhere_whichever_device_hears_first(int jugadores, int primero)
    {
        using var mesa = new MesaCartas(Misiones.Mision3, Juegos.Juego1, jugadores);
        ((NubeDePrueba)mesa.Juegos[primero].Game.Services.Get<INubeSala>()).CerrarSala();
        mesa.Hasta(() => mesa.Controladores.All(c => c.ModalTiempoMPTerminado.EstaMostrado), "the closed-room notice everywhere before the others hear of it");
        Assert.All(mesa.Juegos, j => Assert.Equal(NetworkMode.Offline, MiNetworkRoomManager.Instance(j.Game).Mode));

        foreach (var juego in mesa.Juegos.Where((_, i) => i != primero))
            ((NubeDePrueba)juego.Game.Services.Get<INubeSala>()).CerrarSala();
        mesa.Esperar();
        Assert.All(mesa.Controladores, c => Assert.True(c.ModalTiempoMPTerminado.EstaMostrado));
        Assert.All(mesa.Controladores, c => Assert.False(c.ModalFalloConexion.EstaMostrado));
        Assert.All(mesa.Juegos, j => Assert.Equal(mesa.Escena, j.Game.CurrentScene));
    }

    // Only the teacher closes a room. A device that says the room closed while every student's
    // document still names it, as a changed program could, ends nobody's game: the host reads its
    // own student's document before it passes the word on, and plays on while the room is open.
    [Fact]
    public void A_device_that_says_an_open_room_closed_ends_nobodys_game()
    {
        using var mesa = new MesaCartas(Misiones.Mision3, Juegos.Juego1, 3);
        var propio = mesa.Sala(1).RoomSlots.OfType<MiNetworkRoomPlayer>().Single(p => p.IsOwned);
        propio.AnunciarCierre();
        mesa.Pasar(120);
        mesa.Esperar();

        Assert.All(mesa.Juegos, j => Assert.False(MiNetworkRoomManager.Instance(j.Game).MPTiempoJuegoTerminado));
        Assert.All(mesa.Juegos, j => Assert.NotEqual(NetworkMode.Offline, MiNetworkRoomManager.Instance(j.Game).Mode));
        Assert.All(mesa.Controladores, c => Assert.Equal(EstadoJuego.TodosJugando, c.EstadoDeTodoElJuego));
        mesa.Jugar(correcta: true);
        Assert.Contains(mesa.Juegos[0].Game.Log.Recent, l => l.Text.StartsWith("EJecutar Accion -- RespuestaDropAciertoTodo", StringComparison.Ordinal));
    }

    // Before the card screen has set up its players no device hears a departure, its own neither:
    // the close still reaches every device, at once and not as a lost connection when the start-up runs out.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_room_closed_while_the_card_screen_starts_ends_with_its_notice_on_every_device(int primero)
    {
        using var mesa = new MesaCartas(Misiones.Mision3, Juegos.Juego1, 2, hastaJugar: false);
        Assert.All(mesa.Controladores, c => Assert.Equal(EstadoJuego.Inicializando, c.EstadoDeTodoElJuego));
        ((NubeDePrueba)mesa.Juegos[primero].Game.Services.Get<INubeSala>()).CerrarSala();
        mesa.Hasta(() => mesa.Controladores.All(c => c.ModalTiempoMPTerminado.EstaMostrado), "the closed-room notice on both devices");

        ((NubeDePrueba)mesa.Juegos[1 - primero].Game.Services.Get<INubeSala>()).CerrarSala();
        mesa.Pasar((int)(mesa.Controlador(0).tiempoEsperaSinConexion * 60) + 60);
        Assert.All(mesa.Controladores, c => Assert.True(c.ModalTiempoMPTerminado.EstaMostrado));
        Assert.All(mesa.Controladores, c => Assert.False(c.ModalFalloConexion.EstaMostrado));
        Assert.All(mesa.Juegos, j => Assert.Equal(NetworkMode.Offline, MiNetworkRoomManager.Instance(j.Game).Mode));
    }

    // A device that goes away while the card screens still set up their players: the authority has
    // counted its hand, so the two who stay are dealt again, or the board's card may be in no hand at all
    // and the match cannot be won. The client stands still until the host has dealt again, so that deal
    // reaches it before its panels listen: its own request must still bring it the hand the host holds.
    // Played to its award over the full pile, every turn the right card.
    [Fact]
    public void A_device_lost_while_the_game_starts_leaves_every_card_of_the_board_in_some_hand()
    {
        using var mesa = new MesaCartas(Misiones.Mision3, Juegos.Juego1, 3, truco: false, hastaJugar: false);
        Assert.All(mesa.Controladores, c => Assert.Equal(EstadoJuego.Inicializando, c.EstadoDeTodoElJuego));
        mesa.Matar(2);
        mesa.HastaSolo(0, () => mesa.Controlador(0).EstadoDeTodoElJuego == EstadoJuego.TodosJugando
            && mesa.Juegos[0].Game.Log.Recent.Any(l => l.Text.Contains(nameof(TipoRespuestaMPJuego.RespuestaUEPrincipalReinicio), StringComparison.Ordinal)), "the host to deal again");
        Assert.Null(mesa.Controlador(1).PanelJugadorPrincipal.MPPlayer);

        mesa.Hasta(() => mesa.Controladores.All(c => c.EstadoDeTodoElJuego == EstadoJuego.TodosJugando)
            && mesa.Controladores.All(c => c.PanelJugadorPrincipal.CajaLetras.Any(l => l is not null)), "both screens playing");
        mesa.Esperar();
        var cliente = mesa.Controlador(1).PanelJugadorPrincipal;
        var suyaEnElAnfitrion = mesa.Controlador(0).PanelesJugador.Single(p => p.MPPlayer?.UserUID == cliente.MPPlayer!.UserUID);
        Assert.Equal(suyaEnElAnfitrion.CajaLetras.Select(l => l?.UnidadEscritura?.GetId()), cliente.CajaLetras.Select(l => l?.UnidadEscritura?.GetId()));

        for (var i = 0; i < 60 && mesa.Controladores.All(c => c.EstadoDeTodoElJuego == EstadoJuego.TodosJugando); i++)
            mesa.Jugar(correcta: true);
        mesa.Hasta(() => mesa.Controladores.All(c => c.EstadoDeTodoElJuego == EstadoJuego.PuntajesFinales), "the award on both devices");
    }

    [Fact]
    public void A_room_the_teacher_closes_during_the_game_ends_with_its_notice_on_every_device()
    {
        using var mesa = new MesaCartas(Misiones.Mision6, Juegos.Juego2, 2);
        foreach (var juego in mesa.Juegos)
            ((NubeDePrueba)juego.Game.Services.Get<INubeSala>()).CerrarSala();
        mesa.Hasta(() => mesa.Controladores.All(c => c.ModalTiempoMPTerminado.EstaMostrado), "the closed-room notice everywhere");
        Assert.All(mesa.Controladores, c => Assert.False(c.ModalFalloConexion.EstaMostrado));
    }
}
