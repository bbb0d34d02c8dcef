using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brakkel.Engine;

/// <summary>
/// Copies objects the way scene data is copied: every component is made with its parameterless constructor
/// (so field initialisers run), then its public and <see cref="SerializeFieldAttribute"/> fields are copied.
/// Delegates and <see cref="NonSerializedAttribute"/> fields keep the fresh values; plain serialisable classes,
/// arrays and lists are copied deeply; references into the copied hierarchy point at the copies; all other
/// references are shared.
/// </summary>
internal static class Cloner
{
    private const int MaxDepth = 10;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, bool> PlainValueCache = new();
    private static readonly ConcurrentDictionary<Type, bool> PlainSerializableCache = new();
    private static readonly ConcurrentDictionary<(Type Type, Type StopAt), FieldCopier> CopierCache = new();
    private static readonly MethodInfo CopyValueMethod = typeof(Cloner).GetMethod(nameof(CopyValue), BindingFlags.Static | BindingFlags.NonPublic)!;

    private static readonly ConcurrentDictionary<Type, Func<int, IList>> ListMakers = new();
    private static readonly ConcurrentDictionary<Type, Func<object>> Makers = new();

    /// <summary>Copy maps and pair lists of finished copies, for the next; a copy made from a creation hook takes another.</summary>
    [ThreadStatic]
    private static Stack<Scratch>? scratches;

    /// <summary>Copies one type's data fields from a source to a target of that type.</summary>
    private delegate void FieldCopier(object source, object target, Dictionary<object, object> map, int depth);

    public static T Clone<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays, bool inactive = false)
        where T : Object
    {
        if (!original.IsAlive())
        {
            throw new ArgumentException("The object to copy is null or destroyed.", nameof(original));
        }

        if (original is not GameObject and not Component)
        {
            return (T)CloneAsset(original);
        }

        var sourceRoot = original as GameObject ?? ((Component)(object)original).gameObject;
        scratches ??= new Stack<Scratch>();
        var scratch = scratches.Count > 0 ? scratches.Pop() : new Scratch();
        var map = scratch.Map;
        var pairs = scratch.Pairs;
        var lifecycle = EngineContext.Current.Lifecycle;
        lifecycle.BeginBatch();
        try
        {
            var scene = parent is not null ? parent.gameObject.scene : EngineContext.Current.Scenes.ActiveScene;
            if (scene.Kind == SceneKind.Templates && parent is null)
            {
                scene = EngineContext.Current.Scenes.ActiveScene;
            }

            var copyRoot = CopyObjects(sourceRoot, null, scene, map, pairs);
            copyRoot.name = sourceRoot.name + "(Clone)";
            if (inactive)
            {
                copyRoot.SetActiveFlagSilently(false);
            }

            foreach (var (source, copy) in pairs)
            {
                CopyReceiving(source, copy, map, typeof(Component), 0);
            }

            foreach (var (source, copy) in pairs)
            {
                copy.OnCopied(source);
            }

            var t = copyRoot.transform;
            if (parent is not null)
            {
                if (worldPositionStays)
                {
                    // The copy takes the original's world pose under the new parent.
                    t.SetParent(parent, false);
                    t.SetPositionAndRotation(sourceRoot.transform.position, sourceRoot.transform.rotation);
                }
                else
                {
                    t.SetParent(parent, false);
                }
            }

            if (position is { } p)
            {
                t.SetPositionAndRotation(p, rotation ?? Quaternion.Identity);
            }

            RecomputeActiveFlags(copyRoot);
        }
        finally
        {
            lifecycle.EndBatch();
        }

        var made = (T)map[original];
        scratch.Return(scratches);
        return made;
    }

    private static GameObject CopyObjects(GameObject source, GameObject? copyParent, Scene scene, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(source.name, scene);
        copy.tag = source.tag;
        copy.layer = source.layer;
        copy.SetActiveFlagSilently(source.activeSelf);
        map[source] = copy;
        map[source.transform] = copy.transform;
        copy.transform.CopyLocalPose(source.transform);
        if (copyParent is not null)
        {
            copy.transform.SetParent(copyParent.transform, false);
        }

        foreach (var component in source.components)
        {
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            var made = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AttachComponent(made, runHooks: false);
            map[component] = made;
            pairs.Add((component, made));
        }

        foreach (var child in source.transform.children)
        {
            CopyObjects(child.gameObject, copy, scene, map, pairs);
        }

        return copy;
    }

    private static void RecomputeActiveFlags(GameObject go)
    {
        go.activeInHierarchyFlag = go.activeSelf && (go.transform.parent?.gameObject.activeInHierarchyFlag ?? true);
        foreach (var child in go.transform.children)
        {
            RecomputeActiveFlags(child.gameObject);
        }
    }

    private static Object CloneAsset(Object original)
    {
        var copy = (Object)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance) { [original] = copy };
        CopyReceiving(original, copy, map, typeof(Object), 0);
        copy.name = original.name + "(Clone)";
        return copy;
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case Object engineObject:
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case string:
                return value;
            case Delegate:
                return null;
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            if (IsPlainValue(type) || depth >= MaxDepth)
            {
                return value;
            }

            var boxed = RuntimeHelpers.GetUninitializedObject(type);
            CopyFields(value, boxed, map, typeof(ValueType), depth + 1);
            return boxed;
        }

        if (depth >= MaxDepth)
        {
            return value;
        }

        if (value is Array array)
        {
            var element = type.GetElementType()!;
            if (array.Rank == 1 && element.IsValueType && IsPlainValue(element))
            {
                return array.Clone();
            }

            // An array of a class is an array of objects too: its items are read and written without boxing. The copy
            // starts as a shallow clone, an array of the same type made without looking the type up as making one by
            // its element type does, which cost a field block's copy two thirds of its time.
            if (array is object?[] objects)
            {
                var items = (object?[])objects.Clone();
                for (int i = 0; i < objects.Length; i++)
                {
                    items[i] = CopyValue(objects[i], map, depth + 1);
                }

                return items;
            }

            var copy = (Array)array.Clone();
            for (int i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
            }

            return copy;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)value;
            var copy = ListMakers.GetOrAdd(type, static t => Compiled<Func<int, IList>>(t, typeof(int)))(list.Count);
            foreach (var item in list)
            {
                copy.Add(CopyValue(item, map, depth + 1));
            }

            return copy;
        }

        if (value is ISerializationCallbackReceiver || IsPlainSerializable(type))
        {
            var copy = Makers.GetOrAdd(type, static t => t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null
                ? () => RuntimeHelpers.GetUninitializedObject(t)
                : Compiled<Func<object>>(t))();
            CopyReceiving(value, copy, map, typeof(object), depth + 1);
            return copy;
        }

        return value;
    }

    /// <summary>A compiled call of the type's constructor that takes <paramref name="parameters"/>, as a delegate.</summary>
    private static TDelegate Compiled<TDelegate>(Type type, params Type[] parameters)
        where TDelegate : Delegate
    {
        var arguments = new ParameterExpression[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            arguments[i] = Expression.Parameter(parameters[i]);
        }

        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters)!;
        return Expression.Lambda<TDelegate>(Expression.Convert(Expression.New(ctor, arguments), typeof(TDelegate).GetMethod("Invoke")!.ReturnType), arguments).Compile();
    }

    /// <summary>Copies the fields, letting data that keeps a second form refresh it first and rebuild from it after.</summary>
    private static void CopyReceiving(object source, object target, Dictionary<object, object> map, Type stopAt, int depth)
    {
        (source as ISerializationCallbackReceiver)?.OnBeforeSerialize();
        CopyFields(source, target, map, stopAt, depth);
        (target as ISerializationCallbackReceiver)?.OnAfterDeserialize();
    }

    private static void CopyFields(object source, object target, Dictionary<object, object> map, Type stopAt, int depth = 0)
    {
        var type = source.GetType();
        if (type.IsValueType)
        {
            foreach (var field in FieldsOf(type, stopAt))
            {
                field.SetValue(target, CopyValue(field.GetValue(source), map, depth));
            }

            return;
        }

        CopierCache.GetOrAdd((type, stopAt), static key => BuildCopier(key.Type, key.StopAt))(source, target, map, depth);
    }

    /// <summary>
    /// A compiled copy of a class's data fields: values with no references inside are assigned as they are, with no
    /// boxing; everything else goes through <see cref="CopyValue"/> as a field read by reflection would. Copying
    /// hundreds of objects of a few classes is what a level load and a filling field do.
    /// </summary>
    private static FieldCopier BuildCopier(Type type, Type stopAt)
    {
        var source = Expression.Parameter(typeof(object), "source");
        var target = Expression.Parameter(typeof(object), "target");
        var map = Expression.Parameter(typeof(Dictionary<object, object>), "map");
        var depth = Expression.Parameter(typeof(int), "depth");
        var from = Expression.Variable(type, "from");
        var to = Expression.Variable(type, "to");
        var body = new List<Expression>
        {
            Expression.Assign(from, Expression.Convert(source, type)),
            Expression.Assign(to, Expression.Convert(target, type)),
        };
        foreach (var field in FieldsOf(type, stopAt))
        {
            Expression read = Expression.Field(from, field);
            Expression value = field.FieldType.IsValueType && IsPlainValue(field.FieldType)
                ? read
                : Expression.Convert(Expression.Call(CopyValueMethod, Expression.Convert(read, typeof(object)), map, depth), field.FieldType);
            body.Add(Expression.Assign(Expression.Field(to, field), value));
        }

        return Expression.Lambda<FieldCopier>(Expression.Block([from, to], body), source, target, map, depth).Compile();
    }

    /// <summary>The fields that make up a type's data, base types first, up to (not including) <paramref name="stopAt"/>.</summary>
    private static FieldInfo[] FieldsOf(Type type, Type stopAt) => FieldCache.GetOrAdd(type, static (t, stopAt) =>
    {
        var chain = new List<Type>();
        for (var c = t; c is not null && c != stopAt && c != typeof(object); c = c.BaseType)
        {
            chain.Add(c);
        }

        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var c in chain)
        {
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                bool isData = f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), true);
                if (isData && !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), false) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    }, stopAt);

    /// <summary>A game's own [Serializable] class; the framework's collections (other than lists) are shared.</summary>
    private static bool IsPlainSerializable(Type type) => PlainSerializableCache.GetOrAdd(type, static t =>
        t.IsDefined(typeof(SerializableAttribute), false)
            && !typeof(Delegate).IsAssignableFrom(t)
            && !(t.Namespace ?? string.Empty).StartsWith("System", StringComparison.Ordinal));

    /// <summary>A value type with no references inside can be copied as it stands.</summary>
    private static bool IsPlainValue(Type type) => PlainValueCache.GetOrAdd(type, static t =>
    {
        if (t.IsPrimitive || t.IsEnum)
        {
            return true;
        }

        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!f.FieldType.IsValueType || !IsPlainValue(f.FieldType))
            {
                return false;
            }
        }

        return true;
    });

    /// <summary>The map from originals to copies and the component pairs of one copy in progress.</summary>
    private sealed class Scratch
    {
        /// <summary>A large hierarchy's map is let go rather than kept: clearing it would cost every small copy after.</summary>
        private const int KeptEntries = 256;

        public Dictionary<object, object> Map { get; } = new(ReferenceEqualityComparer.Instance);

        public List<(Component Source, Component Copy)> Pairs { get; } = new();

        public void Return(Stack<Scratch> pool)
        {
            if (Map.Count > KeptEntries)
            {
                return;
            }

            Map.Clear();
            Pairs.Clear();
            pool.Push(this);
        }
    }
}
