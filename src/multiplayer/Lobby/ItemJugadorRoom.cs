/*
 * Keeps one student's data and shows it on the parts that the lobby scene gives it;
 * EstablecerDatosIniciales sets everything, and SetAvatar and Conected can later change their part
 * alone.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Lobby;

/// <summary>One student's tile in the lobby: avatar, nickname and a tick while the student's device is in the room.</summary>
public sealed class ItemJugadorRoom : Component
{
    public Label NickName { get; init; } = null!;

    public KeyedPicture? ImgAvatar { get; init; }

    public Node? Check { get; init; }

    public string avatarIdActual { get; private set; } = "";

    public string UserUID { get; private set; } = "";

    /// <summary>
    /// The tick's Active flag is the state itself, with no copy kept; without a Check node it reads
    /// false and setting it does nothing.
    /// </summary>
    public bool Conected
    {
        get => Check is { Active: true };
        set
        {
            if (Check is not null)
                Check.Active = value;
        }
    }

    public void EstablecerDatosIniciales(string avatarId, string nickname, string userUID, bool isConected)
    {
        SetAvatar(avatarId);
        NickName.Text = nickname;
        UserUID = userUID;
        Conected = isConected;
    }

    public void SetAvatar(string avatarId)
    {
        if (ImgAvatar is null || avatarId == avatarIdActual)
            return;
        // Remembered only when there is a picture to change, so a repeated id does not set the key
        // again.
        avatarIdActual = avatarId;
        ImgAvatar.Key = (GestorJuego.Instance(Game).NuvaroV2 ? "Media/Nuvaro2/Avatares/AV_" : "Media/ZK/Menu/Avatares/AV_") + avatarId;
    }
}
