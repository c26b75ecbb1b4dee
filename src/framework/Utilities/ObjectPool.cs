using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Utilities;

/// <summary>
/// Keeps built objects for reuse, by the name of their template. Stored copies hang, inactive,
/// under a node "ObjectPool"; one taken out moves to the scene's root.
/// </summary>
public sealed class ObjectPool : Component
{
    readonly List<List<Node>> pooledObjects = [];
    Node containerObject = null!;

    /// <summary>The kinds kept; a copy belongs to the first template of its name.</summary>
    public IReadOnlyList<PlantillaObjeto> objects { get; init; } = [];

    /// <summary>How many copies of each template are built at once; templates past its end get <see cref="defaultBufferAmount"/>.</summary>
    public IReadOnlyList<int> amountToBuffer { get; init; } = [];

    public int defaultBufferAmount { get; init; } = 3;

    protected override void OnCreate()
    {
        containerObject = new Node("ObjectPool");
        Raiz().Add(containerObject);
        for (var i = 0; i < objects.Count; i++)
        {
            pooledObjects.Add([]);
            var cuantos = i < amountToBuffer.Count ? amountToBuffer[i] : defaultBufferAmount;
            for (var n = 0; n < cuantos; n++)
                AlmacenarObjeto(Copia(objects[i]));
        }
    }

    /// <summary>A stored copy, active and out of the store, or a new one when none is stored; null for an unknown name.</summary>
    public Node? ExtraerObjecto(string objectType)
    {
        var i = Indice(objectType);
        if (i < 0)
        {
            Game.Log.Warning("No existe el Objecto de nombre '" + objectType + "' en el ObjectPool");
            return null;
        }

        var guardados = pooledObjects[i];
        if (guardados.Count == 0)
        {
            var nuevo = Copia(objects[i]);
            Raiz().Add(nuevo);
            return nuevo;
        }

        var objeto = guardados[0];
        guardados.RemoveAt(0);
        objeto.Active = true;
        objeto.SetParent(Raiz());
        return objeto;
    }

    /// <summary>Puts an object back in the store of its name; one of no known kind is destroyed.</summary>
    public void AlmacenarObjeto(Node obj)
    {
        var i = Indice(obj.Name);
        if (i < 0)
        {
            Game.Log.Warning("No existe un almacen para el Objecto de nombre '" + obj.Name + "' en el repositorio de ObjectPool");
            obj.Destroy();
            return;
        }

        obj.Active = false;
        obj.SetParent(containerObject);
        pooledObjects[i].Add(obj);
    }

    int Indice(string nombre)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Nombre == nombre)
                return i;
        }

        return -1;
    }

    Node Raiz() => Game.SceneRoot ?? Game.World;

    static Node Copia(PlantillaObjeto plantilla)
    {
        var copia = plantilla.Construir();
        copia.Name = plantilla.Nombre;
        return copia;
    }
}
