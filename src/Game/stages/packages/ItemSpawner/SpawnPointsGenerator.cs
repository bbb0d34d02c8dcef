namespace Tolvaric.SDK.ItemSpawner.PointsGenerator;

/// <summary>Authoring aid: lays out a grid of spawn points and hands them to a spawner.</summary>
public class SpawnPointsGenerator : ScriptBehaviour
{
    public int countX = 20;
    public int countY = 20;
    public float width = 10f;
    public float length = 10f;
    public float PointSphereSize = 0.1f;
    public ItemSpawner? spawner;
    public List<GameObject> createdByGenerator = new();

    /// <summary>
    /// Makes "rootSPG" at the generator with countX × countY points, x from width/2 down to −width/2 and z from
    /// length/2 down to −length/2 (at least two steps each way), and gives them to the spawner.
    /// </summary>
    public void GeneratePoints()
    {
        var root = new GameObject("rootSPG");
        root.transform.position = transform.position;
        var drawer = root.AddComponent<RootGizmoDrawer>();
        createdByGenerator.Add(root);

        int nx = Math.Max(2, countX);
        int nz = Math.Max(2, countY);
        var points = new List<Transform>(nx * nz);
        for (int i = 0; i < nx; i++)
        {
            float x = (width / 2f) - (i * width / (nx - 1));
            for (int j = 0; j < nz; j++)
            {
                float z = (length / 2f) - (j * length / (nz - 1));
                var point = new GameObject("pointSPG");
                point.transform.SetParent(root.transform, false);
                point.transform.localPosition = new Vector3(x, 0f, z);
                createdByGenerator.Add(point);
                points.Add(point.transform);
            }
        }

        drawer.childPoints = new List<Transform>(points);
        ApplyToSpawner(points);
        Debug.Log("SpawnPoints successfully created in rootSPG, and added to spawner if it was connected");
    }

    public void DestroyAllPoints()
    {
        foreach (var created in createdByGenerator)
        {
            if (created.IsAlive())
            {
                DestroyImmediate(created);
            }
        }

        createdByGenerator.Clear();
        ApplyToSpawner(new List<Transform>());
        Debug.Log("All spawn points ever created have been successfully deleted, and removed from spawner if it was connected");
    }

    public void ApplyToSpawner(List<Transform> points)
    {
        if (spawner.IsAlive())
        {
            spawner.SetSpawnPoints(points);
        }
    }
}
