using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Tests.Red;

/// <summary>A scene's object owned by nobody: anyone may ask, and every answer reaches everyone.</summary>
sealed class TestAuthority : NetworkedComponent
{
    public TestAuthority()
    {
        Command("CmdPedir", (sender, reader) => CallAll("RpcResponder", w => w.String(sender + ":" + reader.String())), ownerOnly: false);
        Call("RpcResponder", reader => Answers.Add(reader.String()));
    }

    public override string? SceneKey => "authority";

    public List<string> Answers { get; } = [];

    public void Ask(string text) => SendCommand("CmdPedir", w => w.String(text));
}
