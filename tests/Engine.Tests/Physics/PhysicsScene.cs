/*
 * Builds the game objects that the physics tests share. Each method sets the position, adds and
 * sizes a collider, and returns the object so that the caller can add more to it.
 */
namespace Brakkel.Engine.Tests;

/// <summary>Small builders for physics fixtures.</summary>
internal static class PhysicsScene
{
    public static GameObject Ground(float top = 0f, float size = 40f)
    {
        var go = new GameObject("Ground");
        // The slab is 1 thick, so its centre lies half a unit under the wanted surface: top 0
        // gives -0.5.
        go.transform.position = new Vector3(0f, top - 0.5f, 0f);
        go.AddComponent<BoxCollider>().size = new Vector3(size, 1f, size);
        return go;
    }

    public static GameObject Box(string name, Vector3 position, Vector3? size = null, bool body = false, bool trigger = false, float mass = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size ?? Vector3.One;
        box.isTrigger = trigger;
        // Without a rigidbody the collider is part of the fixed scenery. The default mass of 1
        // makes a force in newtons equal to the acceleration it causes.
        if (body)
        {
            go.AddComponent<Rigidbody>().mass = mass;
        }

        return go;
    }

    public static GameObject Sphere(string name, Vector3 position, float radius = 0.5f, bool body = false, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = trigger;
        if (body)
        {
            go.AddComponent<Rigidbody>();
        }

        return go;
    }
}
