/*
 * Finds the game's static fields by reflection and proves that GameBootstrap.ResetStatics restores
 * them. The test resets once, takes a Snapshot of each field as the baseline, changes each through
 * Dirty, resets again and compares. Fields that cannot change are left out first: read-only ones
 * of an immutable type or named in Constants. Element, Other and Concrete supply the values that
 * Dirty writes.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Tests.Core;

/// <summary>
/// Every class-level field of the game belongs to some saved-state section's reset: dirty them all, reset, and
/// every one is back at its program-start value. A new field that no section resets fails here by name.
/// </summary>
public class ResetCompletenessTests
{
    /// <summary>True constants: fixed tables that no code changes. Anything else must be reset.</summary>
    private static readonly HashSet<string> Constants =
    [
        "Eklenti.MilestoneSteps", "Eklenti.CooldownBolenleri", "Eklenti.SlotCarpanlari",
        "ShortScaleString.ShortScaleReference", "ShortScaleString.KisaOlcekReference", "ShortScaleString.Patterns", "ProgressionSavedState.PermanentKeys", "HudLayout.RewardIcons", "PermanentSkill.Useful",
        "PermanentUpgrades.Rows", "ControlsPage.Rows", "foto2.StoreSizes", "SavedStates.All", "PageTable.All",
        "Lang.English", "Lang.ProductTable", "Lang.Keys", "LangCodes.Codes", "LangCodes.Names", "LangTable.Empty",
        "IslandTemplates.Json", "IslandTemplates.Shirts", "UpgradeTekli.KindIcons", "SoundManager.ClipTable", "SoundManager.ClipPaths",
        "SettingsPage.LanguageNames", "GunlukHediye.DayKeys", "PowerUpTimers.Order",
        "GorevTekli.KindIcons", "GorevIcerik.Json", "GorevlerUi.CollectedKeys",
        "HarbourBuilder.Hulls", "HarbourBuilder.JetSkiColours", "FeedTables.Isimler", "FeedTables.Hashtagler",
        "RewardTable.All", "TimedRewardGrants.All", "ShopRewardGrants.All", "ShopUi.AnchorPacks", "YanReklamlar.RewardOfPanel",
        "SideOffersPage.ButtonNames", "SideOffersPage.Icons", "SideOffersPage.Colors",
        "FishingRewardGrants.All",
        "FishingRules.KindFolders", "FishingRules.NormalChest", "FishingRules.RareChest", "FishingTables.Json", "FishingSavedState.KeptKeys",
        "BalikciEsya.StatKeys", "BalikciEsya.SlotKeys", "EsyaUretici.Carries", "BalikTut.KindNames", "BalikChestOpen.ScrollIcons",
        "BalikMalzemesi.QualityNames", "BalikMalzemesi.QualityTiles", "BalikMalzemesi.QualityColors",
    ];

    /// <summary>
    /// DeclaredOnly keeps a base class's statics from being listed again under its subclasses.
    /// Literals are compile-time constants, and an open generic type has no field value to read.
    /// Only names starting with "&lt;&gt;" are dropped, so the backing fields of static
    /// auto-properties stay in.
    /// </summary>
    private static IEnumerable<FieldInfo> GameStatics() =>
        typeof(GameManager).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.Name.Contains('<') && !t.IsGenericTypeDefinition)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.Name.StartsWith("<>", StringComparison.Ordinal));

    /// <summary>
    /// A backing field "&lt;X&gt;k__BackingField" in class C becomes "C.X". The namespace is not
    /// part of the name, so entries in Constants must use this short form.
    /// </summary>
    private static string NameOf(FieldInfo f)
    {
        var name = f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>')] : f.Name; // auto-property backing fields
        return f.DeclaringType!.Name + "." + name;
    }

    /// <summary>
    /// Being listed is not enough: a writable field named in Constants is still dirtied and
    /// checked.
    /// </summary>
    private static bool IsConstantTable(FieldInfo f) =>
        f.IsInitOnly && (Constants.Contains(NameOf(f)) || IsImmutable(f.FieldType));

    /// <summary>
    /// A read-only field of these types can neither be reassigned nor altered in place. &amp;&amp;
    /// binds tighter than ||, so the value-type condition applies only to the PalmGrill.Engine.Core
    /// namespace.
    /// </summary>
    private static bool IsImmutable(Type t) =>
        t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)
        || t.Namespace is "System.Numerics" || t.Name is "Rgba" || t.IsValueType && t.Namespace == "PalmGrill.Engine.Core";

    [Fact]
    public void Every_class_level_field_is_back_at_its_start_value_after_a_reset()
    {
        GameBootstrap.ResetStatics();
        var fields = GameStatics().Where(f => !IsConstantTable(f)).ToList();
        // Dirty can change a read-only field only by adding to its collection. IsCollection
        // rejects arrays, so a read-only array has to be listed in Constants or the test stops
        // here.
        var unknownReadonly = fields.Where(f => f.IsInitOnly && !IsCollection(f.FieldType)).Select(NameOf).ToList();
        Assert.True(unknownReadonly.Count == 0,
            "read-only class-level fields that are neither collections nor listed constants (add them to Constants if they never change): "
            + string.Join(", ", unknownReadonly));

        // The baseline is whatever the first reset leaves, taken for all fields before any of them
        // is dirtied.
        var baseline = fields.ToDictionary(f => f, Snapshot);
        foreach (var f in fields)
        {
            try { Dirty(f); }
            catch (Exception e) { throw new InvalidOperationException("could not dirty " + NameOf(f) + " (" + f.FieldType + ")", e); }
        }
        GameBootstrap.ResetStatics();

        var missed = fields.Where(f => !Equal(baseline[f], Snapshot(f))).Select(NameOf).OrderBy(n => n).ToList();
        Assert.True(missed.Count == 0, "not reset by any saved-state section: " + string.Join(", ", missed));
    }

    private static bool IsCollection(Type t) => typeof(IEnumerable).IsAssignableFrom(t) && t != typeof(string) && !t.IsArray;

    /// <summary>
    /// Array elements are copied out, so a later write into the array cannot alter the baseline. An
    /// ICollection is reduced to its count, which lets a reset either clear it or assign a new one:
    /// a list of 3 is kept as 3, and Dirty makes it 4.
    /// </summary>
    private static object? Snapshot(FieldInfo f)
    {
        var v = f.GetValue(null);
        return v switch
        {
            null => null,
            Array a => a.Cast<object?>().ToArray(),
            ICollection c => c.Count,
            _ => v,
        };
    }

    /// <summary>
    /// Arrays match element by element in order, and an array against null is unequal. Boxed
    /// numbers and structs compare by value through Equals.
    /// </summary>
    private static bool Equal(object? a, object? b) => a switch
    {
        object?[] x => b is object?[] y && x.SequenceEqual(y),
        _ => Equals(a, b),
    };

    /// <summary>
    /// Read-only fields are changed in place because their reference must stay; writable ones get a
    /// new value.
    /// </summary>
    private static void Dirty(FieldInfo f)
    {
        var t = f.FieldType;
        var value = f.GetValue(null);
        if (f.IsInitOnly)
        {
            // a read-only collection: give it an element
            switch (value)
            {
                case IList list:
                    list.Add(Element(t.GetGenericArguments()[0]));
                    return;
                case IDictionary dict:
                    var args = t.GetGenericArguments();
                    // The indexer overwrites an existing key where Add would throw. A key may not
                    // be null, so "dirty" stands in when Element returns null.
                    dict[Element(args[0]) ?? "dirty"] = Element(args[1]);
                    return;
                default:
                    // Types without the two interfaces above are reached by method name, such as
                    // Add on a set; the null-conditional call skips a method the type lacks.
                    t.GetMethod("Add")?.Invoke(value, t.GetGenericArguments().Select(Element).ToArray());
                    t.GetMethod("Enqueue")?.Invoke(value, t.GetGenericArguments().Select(Element).ToArray());
                    return;
            }
        }
        if (t.IsArray && value is Array array && array.Length > 0)
        {
            // Changing a clone leaves the array intact for anything else that refers to it, and
            // one different element is enough for Equal to see.
            var copy = (Array)array.Clone();
            copy.SetValue(Other(t.GetElementType()!, copy.GetValue(0)), 0);
            f.SetValue(null, copy);
            return;
        }
        f.SetValue(null, Other(t, value));
    }

    private static object? Element(Type t) =>
        t == typeof(string) ? "dirty" : t.IsValueType ? Activator.CreateInstance(t) : null;

    /// <summary>
    /// Picks a value unlike the current one: an int becomes 4242, or 4243 if it already was 4242.
    /// Nullable types are unwrapped first, as a boxed plain value can be stored in a nullable
    /// field.
    /// </summary>
    private static object? Other(Type t, object? current)
    {
        var underlying = Nullable.GetUnderlyingType(t) ?? t;
        if (underlying == typeof(bool)) return !(current is true);
        if (underlying == typeof(int)) return current is 4242 ? 4243 : 4242;
        if (underlying == typeof(long)) return current is 4242L ? 4243L : 4242L;
        if (underlying == typeof(float)) return current is 42.5f ? 43.5f : 42.5f;
        if (underlying == typeof(double)) return current is 42.5 ? 43.5 : 42.5;
        if (underlying == typeof(string)) return current as string == "dirty" ? "dirtier" : "dirty";
        if (underlying.IsEnum)
        {
            var values = Enum.GetValues(underlying);
            // An enum with a single defined value has no alternative, so the current value comes
            // back.
            foreach (var v in values) if (!Equals(v, current)) return v;
            return current;
        }
        if (underlying == typeof(DateTime)) return new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        if (underlying == typeof(TimeSpan)) return TimeSpan.FromSeconds(4242);
        if (typeof(Delegate).IsAssignableFrom(underlying))
        {
            // Builds a delegate of the exact signature that ignores its arguments and returns the
            // default, so a call made while it is in place does no work.
            var invoke = underlying.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(underlying, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        // Dirty handles filled arrays itself, so a null or empty array field arrives here and gets
        // length 1.
        if (t.IsArray) return Array.CreateInstance(t.GetElementType()!, 1);
        if (underlying.IsValueType) return current == null || Equals(current, Activator.CreateInstance(underlying)) ? Activator.CreateInstance(underlying) : null;
        // The object is created without running a constructor, so no arguments are needed and no
        // constructor side effects occur.
        return current == null ? RuntimeHelpers.GetUninitializedObject(Concrete(underlying)) : null;
    }

    /// <summary>
    /// An abstract class or interface cannot be instantiated, so the first concrete, closed type
    /// that fits is taken from the loaded assemblies. First throws if there is none, and the test
    /// then reports the field's name.
    /// </summary>
    private static Type Concrete(Type t) =>
        !t.IsAbstract && !t.IsInterface ? t
            : AppDomain.CurrentDomain.GetAssemblies().SelectMany(a => a.GetTypes()).First(x => t.IsAssignableFrom(x) && !x.IsAbstract && !x.IsInterface && !x.ContainsGenericParameters);
}
