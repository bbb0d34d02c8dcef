using System.Globalization;

namespace Tolvaric.Base;

/// <summary>A plain owner object assembled from modules; its modules are connected only by <see cref="TryAddModule"/>.</summary>
public abstract class ModularObjectBase<TModule, TThis>
    where TModule : ObjectModuleBase<TThis>
    where TThis : ModularObjectBase<TModule, TThis>
{
    public List<TModule> modules = new();

    /// <summary>The first module of type <typeparamref name="T"/> or derived from it; none is an error line.</summary>
    public T? GetModule<T>()
        where T : TModule
    {
        if (ModuleLists.Find<TModule, T>(modules) is { } found)
        {
            return found;
        }

        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Not existing module of type {0}", typeof(T).FullName));
        return null;
    }

    /// <summary>False when a module of type <typeparamref name="T"/> is there; otherwise preprocesses, connects and appends it.</summary>
    public bool TryAddModule<T>(T module)
        where T : TModule
    {
        if (ModuleLists.Find<TModule, T>(modules) is not null)
        {
            return false;
        }

        PreprocessModule(module);
        module.ConnectTo((TThis)this);
        modules.Add(module);
        return true;
    }

    /// <summary>Removes the first entry that is that very object.</summary>
    public void RemoveModule(TModule module)
    {
        int i = modules.FindIndex(m => ReferenceEquals(m, module));
        if (i >= 0)
        {
            modules.RemoveAt(i);
        }
    }

    public void RemoveModule<T>()
        where T : TModule => ModuleLists.RemoveFirst<TModule, T>(modules);

    protected virtual void PreprocessModule(TModule module)
    {
    }
}
