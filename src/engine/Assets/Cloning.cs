/*
 * Copies object trees in two passes and data assets in one. CloneTree first builds every object
 * and component of the tree and notes each original with its twin, then fills the components'
 * stored fields, and only then puts the copy under its parent or launches it. CopyValue does the
 * work for a single value and calls itself for the contents of arrays, lists, tables and nested
 * objects. The map of twins goes along through all these calls and decides whether a reference
 * leads into the copy or stays shared.
 */
namespace Glenmo.Engine;

/// <summary>Copies of templates, live trees and assets: their stored fields and nothing else.</summary>
public static class Cloning
{
    /// <summary>
    /// A live copy of the tree, with the source's local placement, under the parent or at the top of the active
    /// scene. References inside the tree lead into the copy; all others are shared. If the copy is active, its hooks
    /// run inside this call.
    /// </summary>
    public static SceneObject Clone(this SceneObject source, SceneObject? parent = null) =>
        (SceneObject)CloneTree(source, parent)[source];

    /// <summary>Clones the component's object and returns the component's twin.</summary>
    public static T Clone<T>(this T source, SceneObject? parent = null) where T : Component =>
        (T)CloneTree(source.SceneObject, parent)[source];

    public static T Copy<T>(this T source) where T : DataAsset
    {
        var copy = (T)StoredLayout.Of(source.GetType()).Create();
        copy.Name = $"{source.Name}(Clone)";
        // The map holds just the asset itself, so a reference to itself leads to the copy, while
        // other engine objects stay shared.
        CopyFields(source, copy, new() { [source] = copy });
        // Called last, so that the hook finds the stored fields filled.
        copy.OnLoaded();
        return copy;
    }

    private static Dictionary<EngineObject, EngineObject> CloneTree(SceneObject source, SceneObject? parent)
    {
        Dictionary<EngineObject, EngineObject> twins = [];
        var root = CopyStructure(source, null, twins);
        root.Name += "(Clone)";
        // This needs the full map: a component may refer to an object that comes later in the
        // tree, and without its twin the copy would point back into the source.
        foreach (var (original, twin) in twins)
        {
            // Scene objects got their name, layer, tag and placement in CopyStructure already.
            if (original is Component)
            {
                CopyFields(original, twin, twins);
            }
        }

        // Attaching or launching waits until the fields are filled, since hooks may run from here
        // on and would otherwise see empty ones.
        if (parent.IsAlive())
        {
            root.SetParent(parent, keepWorldPlacement: false);
        }
        else
        {
            root.Launch();
        }

        return twins;
    }

    /// <summary>
    /// Goes down the tree depth first, so a copied parent exists before its children are made. The
    /// components' fields are left unfilled.
    /// </summary>
    private static SceneObject CopyStructure(
        SceneObject source, SceneObject? parent, Dictionary<EngineObject, EngineObject> twins)
    {
        var copy = new SceneObject(source.Name, parent, source.ActiveSelf, scene: null)
        {
            RenderLayer = source.RenderLayer,
            Tag = source.Tag,
        };
        copy.PlaceAs(source);
        twins[source] = copy;
        foreach (var component in source.Components)
        {
            var twin = (Component)StoredLayout.Of(component.GetType()).Create();
            twin.Enabled = component.Enabled;
            copy.Attach(twin);
            twins[component] = twin;
        }

        foreach (var child in source.ChildSpan)
        {
            CopyStructure(child, copy, twins);
        }

        return copy;
    }

    /// <summary>
    /// Returns the copy it was given, so that CopyValue can create and fill a nested object in one
    /// expression.
    /// </summary>
    private static object CopyFields(object source, object copy, Dictionary<EngineObject, EngineObject> twins)
    {
        foreach (var field in StoredLayout.Of(source.GetType()).Fields)
        {
            field.SetValue(copy, CopyValue(field.GetValue(source), twins));
        }

        return copy;
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> twins)
    {
        switch (value)
        {
            // These cannot change, so source and copy can share them.
            case null or string or Type:
                return value;
            case EngineObject reference:
                // An object without a twin lies outside what is being copied and is returned as it
                // is.
                return twins.GetValueOrDefault(reference, reference);
            // Arrays are lists too, so this case has to come before IList, which would try to
            // create one without a length.
            case Array array:
                var arrayCopy = (Array)array.Clone();
                // The clone already holds the elements themselves. For plain data the condition
                // fails at once and the loop does nothing; other elements are replaced by their
                // own copies.
                for (var i = 0; i < array.Length
                    && !StoredLayout.Of(array.GetType().GetElementType()!).IsPlainData; i++)
                {
                    arrayCopy.SetValue(CopyValue(array.GetValue(i), twins), i);
                }

                return arrayCopy;
            case IList list:
                var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list)
                {
                    listCopy.Add(CopyValue(item, twins));
                }

                return listCopy;
            case IDictionary table:
                var tableCopy = (IDictionary)Activator.CreateInstance(table.GetType())!;
                foreach (DictionaryEntry entry in table)
                {
                    // Keys are copied as well, so an entry keyed by a component of the tree is
                    // keyed by its twin in the copy.
                    tableCopy.Add(CopyValue(entry.Key, twins)!, CopyValue(entry.Value, twins));
                }

                return tableCopy;
            default:
                var layout = StoredLayout.Of(value.GetType());
                // A nested object that is not plain data gets a new instance each time it is met,
                // so two fields that shared one hold separate copies afterwards.
                return layout.IsPlainData ? value : CopyFields(value, layout.Create(), twins);
        }
    }
}
