using System.Globalization;
using Tolvaric.Base;
using TolvaricLab.GameCore.Interfaces;

namespace Tolvaric.BaseObjects;

/// <summary>
/// An owner component assembled from module components. Nothing calls <see cref="Init"/> or <see cref="Tick"/>
/// by itself: the owner's own code or a ticking service does.
/// </summary>
public abstract class ModularBehaviourBase<TModule, TThis> : ScriptBehaviour, IInitable, ITickable
    where TModule : BehaviourModuleBase<TThis>
    where TThis : ModularBehaviourBase<TModule, TThis>
{
    /// <summary>The modules in order; set by whoever builds the owner.</summary>
    public List<TModule>? modules;

    /// <summary>Connects every module in order, then <see cref="OnInit"/>.</summary>
    public void Init()
    {
        if (modules is not null)
        {
            foreach (var module in modules)
            {
                module.ConnectTo(this as TThis);
            }
        }

        OnInit();
    }

    /// <summary>Ticks every module in order, then <see cref="OnTick"/>.</summary>
    public void Tick(float deltaTime)
    {
        if (modules is not null)
        {
            for (int i = 0; i < modules.Count; i++)
            {
                modules[i].Tick(deltaTime);
            }
        }

        OnTick(deltaTime);
    }

    /// <summary>The first module of type <typeparamref name="T"/> or derived from it; none is an error line.</summary>
    public T? GetModule<T>()
        where T : TModule
    {
        if (ModuleLists.Find<TModule, T>(modules) is { } found)
        {
            return found;
        }

        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Not existing module of type {0} in Object {1}", typeof(T).FullName, name), this);
        return null;
    }

    /// <summary>Appends and connects the module unless one of type <typeparamref name="T"/> is there; completes at once.</summary>
    public Task<bool> RegisterModule<T>(T module)
        where T : TModule
    {
        modules ??= new List<TModule>();
        if (ModuleLists.Find<TModule, T>(modules) is not null)
        {
            return Task.FromResult(false);
        }

        modules.Add(module);
        module.ConnectTo(this as TThis);
        return Task.FromResult(true);
    }

    /// <summary>Removes the first entry equal to the module; a destroyed module matches an empty or destroyed entry.</summary>
    public void RemoveModule(TModule module)
    {
        if (modules is null)
        {
            return;
        }

        bool dead = !module.IsAlive();
        int i = modules.FindIndex(m => dead ? !m.IsAlive() : ReferenceEquals(m, module));
        if (i >= 0)
        {
            modules.RemoveAt(i);
        }
    }

    public void RemoveModule<T>()
        where T : TModule => ModuleLists.RemoveFirst<TModule, T>(modules);

    protected virtual void OnInit()
    {
    }

    protected virtual void OnTick(float deltaTime)
    {
    }
}
