using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Utilities;

/// <summary>A kind of object an <see cref="ObjectPool"/> keeps: its name and how to build one.</summary>
public sealed record PlantillaObjeto(string Nombre, Func<Node> Construir);
