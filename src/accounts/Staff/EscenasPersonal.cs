/*
 * Builds the node trees of three staff screens and registers their builders in a scene catalog.
 * Each builder first creates the controls that have to be shared, hands those same objects to a
 * controller component, then places both in the page that FormaPersonal.Pantalla returns. Buttons
 * call the controller, and the report and command controllers write into the labels they were
 * given, while Guardar turns the card generator's result into a message itself. Only the report's
 * id list is stored here, through Preferences.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Storage;

namespace Nuvaro.Accounts.Staff;

/// <summary>
/// The staff's three tools, each a scene of its own that children never reach: the progress
/// report ("StaffReport"), the sign-in cards ("StaffCards") and the asset-copy commands ("StaffFiles").
/// The report needs an <c>IBackendClient</c> among the game's services.
/// </summary>
public static class EscenasPersonal
{
    /// <summary>
    /// These serve both as the catalog's keys and as the names of the root nodes, since every
    /// builder passes its own constant to Pantalla.
    /// </summary>
    public const string Informe = "StaffReport", Cartillas = "StaffCards", Archivos = "StaffFiles";
    /// <summary>
    /// Reading and saving the id list both use this key, so changing it leaves lists that were
    /// already saved unread.
    /// </summary>
    const string PreferenciaIds = "StaffReportStudentIds";

    /// <summary>
    /// Only the report's builder takes the context, because it looks up Preferences while the tree
    /// is being built; the other two ignore it.
    /// </summary>
    public static SceneCatalog Registrar(SceneCatalog catalogo) => catalogo
        .Add(Informe, EscenaInforme)
        .Add(Cartillas, _ => EscenaCartillas())
        .Add(Archivos, _ => EscenaArchivos());

    static Node EscenaInforme(SceneContext contexto)
    {
        // Preferences are optional: when none are registered this is null, the list starts empty
        // and edits are not saved, but the report still receives the ids.
        var preferencias = contexto.Game.Services.Find<Preferences>();
        var email = FormaPersonal.Campo("Email", "Email del personal", new(-390, 230));
        var password = FormaPersonal.Campo("Password", "Contraseña", new(-390, 160), mascara: '•');
        var estado = FormaPersonal.Etiqueta("Sesion", "", new(-390, 45), new(420, 40), 20);
        var ids = FormaPersonal.Campo("Ids", "IDs de alumnos, separados por comas", new(-390, -50));
        var texto = new Label { FontSize = 16, Color = FormaPersonal.Tinta, Align = TextAlign.Start, VerticalAlign = TextAlign.Start, Bold = false };
        var aviso = new Label { FontSize = 20, Color = new SkiaSharp.SKColor(0xC0, 0x20, 0x20) };
        // The session gets the very controls placed on the page below, so whatever is typed there
        // is what it reads.
        var sesion = new SesionPersonal { Email = email.Require<TextField>(), Password = password.Require<TextField>(), Estado = estado.Require<Label>() };
        var informe = new GEstadisticasAlumnoMay21 { Informe = texto, Aviso = aviso };
        var actuales = new Toggle();
        // The report follows the fields as they change, so that the Q key reads them too.
        actuales.Changed.Add(t => informe.Campos = t.IsOn ? CamposInforme.Students : CamposInforme.Users);
        // Runs on a change of the field, keeping the saved text and the report's ids in step.
        ids.Require<TextField>().Changed.Add(valor =>
        {
            // The raw text is saved, separators included, so the field comes back exactly as it
            // was typed.
            preferencias?.SetString(PreferenciaIds, valor);
            // Commas, blanks and semicolons all separate, and empty pieces are dropped: "12,
            // 15;;20" gives 12, 15 and 20. An empty field gives no ids, and LeerStudentsLista then
            // skips every document.
            informe.IdsEstudiantes = valor.Split([',', ' ', ';'], StringSplitOptions.RemoveEmptyEntries);
        });
        // Set after the handler is attached, so that a change raised by this assignment also fills
        // IdsEstudiantes; nothing else here copies the restored text into the report.
        ids.Require<TextField>().Text = preferencias?.GetString(PreferenciaIds, "") ?? "";

        // Pivoting on the top edge makes the text hang from the top of the view. The height is
        // fixed at 4000, not measured from the report, and the width of 680 leaves 20 on either
        // side of the 720 wide view.
        var contenido = new Node("Contenido") { Anchor = Anchor.Top, Pivot = new(0.5f, 1), Position = new(0, -12), Size = new(680, 4000), Components = { texto } };
        // The two controllers sit on a node of zero size because they must belong to the scene:
        // the report attaches its Q key in OnEnable. Button callbacks discard the returned tasks,
        // so failures reach the staff through the labels; the report writes its own into Aviso.
        // Contenido is both the ScrollView's content and a child of Vista, which clips it.
        return FormaPersonal.Pantalla(
            Informe,
            "Informe de progreso",
            new Node("Controlador") { Size = Vector2.Zero, Components = { sesion, informe } },
            email,
            password,
            FormaPersonal.Boton("BotonEntrar", "Entrar", new(-390, 95), () => _ = sesion.Entrar()),
            estado,
            ids,
            new Node("Actuales") { Position = new(-570, -120), Size = new(44, 44), Components = { actuales } },
            FormaPersonal.Etiqueta("ActualesTexto", "Leer «Students» con los campos de hoy", new(-350, -120), new(380, 44), 18, TextAlign.Start),
            FormaPersonal.Boton("BotonLista", "Informe de la lista (Q)", new(-390, -200), () => _ = informe.LeerStudentsLista(), 420),
            FormaPersonal.Boton("BotonTodos", "Informe completo", new(-390, -270), () => _ = informe.LeerStudents(), 420),
            FormaPersonal.Boton("BotonCopiar", "Copiar", new(510, 315), informe.Copiar, 180),
            new Node("Aviso") { Position = new(250, -325), Size = new(700, 40), Components = { aviso } },
            new Node("Vista") { Position = new(250, -10), Size = new(720, 580), Clip = true, Components = { new Panel(SkiaSharp.SKColors.White, 14), new ScrollView { Content = contenido } }, Children = { contenido } });
    }

    static Node EscenaCartillas()
    {
        var lista = new CampoLineas { Placeholder = "Nombre|Apellido|email|contraseña\nuna persona por línea" };
        var modelo = CartillaQR.Crear();
        // The model stays in the grid's container but inactive, since its name, e-mail and picture
        // are still empty and it would show as a blank card.
        modelo.Active = false;
        // Two cards of 400 and a gap of 12 take 812, which fits the width of 820; a wider card or
        // a third column needs a wider container and view.
        var contenedor = new Node("ContenedorCartillas") { Anchor = Anchor.Top, Pivot = new(0.5f, 1), Size = new(820, 0), Components = { new Grid { Columns = 2, Cell = CartillaQR.Tamano, Gap = new(12, 16) } }, Children = { modelo } };
        var generador = new GeneradorQRControlador { ListaStudents = lista, ModeloCartillaQR = modelo, ContenedorCartillas = contenedor };
        var aviso = FormaPersonal.Etiqueta("Aviso", "", new(-420, -290), new(400, 80), 18);
        return FormaPersonal.Pantalla(
            Cartillas,
            "Cartillas de acceso",
            new Node("Controlador") { Size = Vector2.Zero, Components = { generador } },
            new Node("ListaStudents") { Position = new(-420, 60), Size = new(400, 400), Components = { lista } },
            FormaPersonal.Boton("BotonGenerar", "Generar", new(-535, -190), generador.OnClickGenerar, 170),
            FormaPersonal.Boton("BotonGuardar", "Guardar para imprimir", new(-330, -190), () => Guardar(generador, aviso.Require<Label>()), 220),
            aviso,
            new Node("Vista") { Position = new(230, -30), Size = new(820, 560), Clip = true, Components = { new ScrollView { Content = contenedor } }, Children = { contenedor } });
    }

    /// <summary>
    /// Reports the outcome in the label: an empty result asks for the cards to be generated first,
    /// otherwise the count and folder are shown. An IOException is logged and shown instead of
    /// leaving the button's callback.
    /// </summary>
    static void Guardar(GeneradorQRControlador generador, Label aviso)
    {
        // The folder lies inside the host's profile directory, reached through the generator's
        // Game because this method is static.
        var carpeta = Path.Combine(generador.Game.Host.ProfileDirectory, "cartillas");
        try
        {
            var rutas = generador.GuardarCartillas(carpeta);
            aviso.Text = rutas.Count == 0 ? "Primero genere las cartillas." : $"{rutas.Count} cartillas guardadas en {carpeta}";
        }
        catch (IOException e)
        {
            generador.Game.Log.Error("No se guardaron las cartillas: " + e.Message);
            aviso.Text = "No se pudieron guardar: " + e.Message;
        }
    }

    static Node EscenaArchivos()
    {
        // The generator replaces this label's text on every run, so the panel shows the last set
        // of commands, not a running list.
        var comandos = new Label { FontSize = 18, Color = FormaPersonal.Tinta, Align = TextAlign.Start, VerticalAlign = TextAlign.Start, Bold = false };
        var generador = new GeneradorArchivos { Comandos = comandos };
        // The lambdas drop the string that the generator's methods return, because Boton takes an
        // Action. The text fills its panel less 40 by 32, leaving 760 by 568 of the 800 by 600.
        return FormaPersonal.Pantalla(
            Archivos,
            "Copias de sonidos",
            new Node("Controlador") { Size = Vector2.Zero, Components = { generador } },
            FormaPersonal.Boton("BotonPalabras", "Palabras (Q)", new(-450, 200), () => generador.GenPalabras()),
            FormaPersonal.Boton("BotonSilabas", "Sílabas", new(-450, 120), () => generador.GenSilabas()),
            new Node("Comandos")
            {
                Position = new(150, -20),
                Size = new(800, 600),
                Components = { new Panel(SkiaSharp.SKColors.White, 14) },
                Children = { new Node("Texto") { Anchor = Anchor.Fill, Size = new(-40, -32), Components = { comandos } } },
            });
    }
}
