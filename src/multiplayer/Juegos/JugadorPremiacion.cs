/*
 * Builds a player's row as a node tree and fills it with the data it is given. Crear makes the
 * child nodes first, then attaches the component that holds references to them, and returns the
 * root node. EstablecerDatos can be called again on the same row: it asks for the avatar again
 * only when the id differs from the last one, while name, score and medal are set on every call.
 * Both pictures come through LoadResourceManager callbacks.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>One player's row on the award page: avatar, name, score (hidden for "-1") and medal.</summary>
public sealed class JugadorPremiacion : Component
{
    /// <summary>
    /// Id of the avatar last asked for; null until the first EstablecerDatos, so the first call
    /// with an id loads its picture.
    /// </summary>
    string? avatarId;

    public required Picture ImgAvatar { get; init; }

    public required Label NombreJugador { get; init; }

    public required Label PuntajeFinal { get; init; }

    public required Picture Medalla { get; init; }

    /// <summary>The key of the medal shown; null for none.</summary>
    public string? MedallaActual { get; private set; }

    /// <summary>The avatar folder of the generation, as the menus name it.</summary>
    public required string CarpetaAvatares { get; init; }

    public static Node Crear(Theme tema, string carpetaAvatares)
    {
        var nodo = new Node("JugadorPremiacion")
        {
            Size = new(720, 110),
            Components = { new CardFace(tema.Palette) },
            Children =
            {
                new Node("ImgAvatar") { Anchor = Anchor.Left, Position = new(70, 0), Size = new(96, 96), Components = { new Picture() } },
                new Node("NombreJugador")
                {
                    Anchor = Anchor.Left, Pivot = new(0, 0.5f), Position = new(140, 0), Size = new(380, 80),
                    Components = { new Label("") { FontSize = Theme.WordSize * 0.8f, Color = tema.Palette.Ink, AutoFit = true, Align = TextAlign.Start } },
                },
                new Node("Puntaje")
                {
                    Anchor = Anchor.Right, Position = new(-200, 0), Size = new(120, 80),
                    Children = { new Node("PuntajeFinal") { Anchor = Anchor.Fill, Size = default, Components = { new Label("") { FontSize = 48, Color = tema.Palette.Ink } } } },
                },
                new Node("Medalla") { Anchor = Anchor.Right, Position = new(-70, 0), Size = new(96, 96), Active = false, Components = { new Picture() } },
            },
        };
        // Added last because the references are looked up by node name: renaming a child above
        // without changing it here makes the lookup fail. PuntajeFinal sits one level deeper than
        // the others, inside Puntaje.
        nodo.Add(new JugadorPremiacion
        {
            ImgAvatar = nodo.Find("ImgAvatar")!.Require<Picture>(),
            NombreJugador = nodo.Find("NombreJugador")!.Require<Label>(),
            PuntajeFinal = nodo.Find("PuntajeFinal")!.Require<Label>(),
            Medalla = nodo.Find("Medalla")!.Require<Picture>(),
            CarpetaAvatares = carpetaAvatares,
        });
        return nodo;
    }

    public void EstablecerDatos(string avatarId, string nombre, string puntaje, string? medalla)
    {
        if (avatarId != this.avatarId)
        {
            Game.Log.Message("Avatar premiacion: " + avatarId);
            this.avatarId = avatarId;
            // Hidden before the request, so that the previous player's picture does not stand
            // beside the new data; a null image leaves it hidden.
            ImgAvatar.Node.Active = false;
            Game.Single<LoadResourceManager>().AddressableSpriteAvatar(CarpetaAvatares + avatarId, imagen =>
            {
                ImgAvatar.Image = imagen;
                ImgAvatar.Node.Active = imagen is not null;
            });
        }

        NombreJugador.Text = nombre;
        // Hides the Puntaje node around the label, not the label itself. The test is on the exact
        // text: "-1" hides the score, while "0" or "35" shows it.
        PuntajeFinal.Node.Parent!.Active = puntaje != "-1";
        PuntajeFinal.Text = puntaje;
        MedallaActual = medalla;
        Medalla.Node.Active = medalla is not null;
        // With a null medal the node is merely switched off and keeps its last image.
        if (medalla is not null)
            Game.Single<LoadResourceManager>().AddressableSprite(medalla, imagen => Medalla.Image = imagen);
    }
}
