using System.Globalization;
using System.Runtime.CompilerServices;
using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>
/// One person: a firm employee, the archived figures of one, or a recruitment candidate. Properties are typed
/// values keyed by <see cref="EmployeePropertyDefine"/>; each is saved under its own archive key. They are held as
/// the archive holds them, so a number changes, is read and is saved without a box.
/// </summary>
public class EmployeeData
{
    private readonly int _id;
    // One slot per property, empty (of no kind) while the property holds nothing.
    private static readonly int _propertySlots = Enum.GetValues<EmployeePropertyDefine>().Max(property => (int)property) + 1;

    private readonly StoredValue[] _employeeProperty = new StoredValue[_propertySlots];
    private EmployeeSkillGroupData _employeeSkillGroupData;
    private string? _loadSaveStr;
    private EmployeeDataStateDefine _loadSaveState;

    // The archive key of each property for the state in use, built once: properties are saved all day long.
    private readonly Dictionary<EmployeePropertyDefine, string> _keys = [];

    /// <summary>A record with no properties and an empty skill group of state <see cref="EmployeeDataStateDefine.CurrentData"/>.</summary>
    public EmployeeData(int employeeID)
    {
        _id = employeeID;
        _employeeSkillGroupData = new EmployeeSkillGroupData(employeeID, EmployeeDataStateDefine.CurrentData);
    }

    /// <summary>The employee id (pool records: the slot number).</summary>
    public int ID => _id;

    /// <summary>The record's skills.</summary>
    public EmployeeSkillGroupData SkillGroup
    {
        get => _employeeSkillGroupData;
        set => _employeeSkillGroupData = value;
    }

    /// <summary>True when the property holds a value.</summary>
    public bool HasProperty(EmployeePropertyDefine property) => TryGetStored(property, out _);

    /// <summary>
    /// The property as <typeparamref name="T"/>; the default of <typeparamref name="T"/> when absent or not convertible.
    /// A value of the kind it was set as reads without allocating; another kind is converted (an int read as a float).
    /// </summary>
    public T GetPropertyValue<T>(EmployeePropertyDefine property)
    {
        if (!TryGetStored(property, out var stored))
        {
            return default!;
        }

        return stored.TryGet<T>(out var value) ? value : Convert<T>(stored.ToObject());
    }

    /// <summary>Sets the property in memory; saves nothing. Null clears it; a type the archive cannot keep is refused with a logged error.</summary>
    public void RefreshPropertyValue<T>(EmployeePropertyDefine property, T value)
    {
        if (!IsSlot(property))
        {
            LogModule.Error($"Employee {_id}: {property} is not a property");
            return;
        }

        if (value is null)
        {
            _employeeProperty[(int)property] = default;
            return;
        }

        if (StoredValue.TryFrom(value, out var stored))
        {
            _employeeProperty[(int)property] = stored;
            return;
        }

        LogModule.Error($"Employee {_id}: {property} cannot hold a value of type {value.GetType().Name}");
    }

    /// <summary><paramref name="num1"/> plus or minus <paramref name="num2"/> for int, float, double and decimal; the default otherwise.</summary>
    public static T Calculate<T>(T num1, T num2, bool isPlus)
    {
        // Whole-number sums first: the figures' counters change all day and must not box.
        if (typeof(T) == typeof(int))
        {
            var sum = Calculate(Unsafe.As<T, int>(ref num1), Unsafe.As<T, int>(ref num2), isPlus);
            return Unsafe.As<int, T>(ref sum);
        }

        object? result = (num1, num2) switch
        {
            (int a, int b) => Calculate(a, b, isPlus),
            (float a, float b) => isPlus ? a + b : a - b,
            (double a, double b) => isPlus ? a + b : a - b,
            (decimal a, decimal b) => isPlus ? a + b : a - b,
            _ => null,
        };
        return result is T typed ? typed : default!;
    }

    /// <summary>Writes the property's current value under its key; an absent property removes the key.</summary>
    public virtual void SaveDataToMemory(EmployeeDataStateDefine state, EmployeePropertyDefine property)
    {
        if (TryGetStored(property, out var stored))
        {
            ArchiveModule.SetStored(KeyOf(state, property), stored);
        }
        else
        {
            ArchiveModule.Remove(KeyOf(state, property));
        }
    }

    /// <summary>Reads the property from its key, range-checked; an absent, empty or refused value leaves it unchanged.</summary>
    public virtual void LoadDataFromMemory(EmployeeDataStateDefine state, EmployeePropertyDefine property)
    {
        var key = KeyOf(state, property);
        if (!ArchiveModule.TryGetStored(key, out var stored)
            || (stored.TryGet<string>(out var text) && text.Length == 0)
            || !EmployeePropertyLimits.TryCheck(property, stored, key, out var usable))
        {
            return;
        }

        if (IsSlot(property))
        {
            _employeeProperty[(int)property] = usable;
        }
    }

    /// <summary>A record with the same id and a copy of the properties, with an empty skill group.</summary>
    public EmployeeData Clone() => CopyProperties(new EmployeeData(_id));

    /// <summary>
    /// A copy under <paramref name="newID"/> whose skills are this record's skills created anew (level 1) under the
    /// new id; its <see cref="EmployeePropertyDefine.SkillCount"/> is the number of those skills.
    /// </summary>
    public EmployeeData CopyAsNew(int newID)
    {
        var copy = CopyProperties(new EmployeeData(newID));
        var skillIDs = _employeeSkillGroupData.Skills.Select(s => s.SkillID).Where(id => id != 0).ToList();
        copy._employeeSkillGroupData =
            EmployeeSkillGroupData.NewEmployeeSkill(newID, skillIDs, EmployeeDataStateDefine.CurrentData);
        copy.RefreshPropertyValue(EmployeePropertyDefine.SkillCount, skillIDs.Count);
        return copy;
    }

    /// <summary>Loads the record's skills from the archive.</summary>
    public void InitSkill() => _employeeSkillGroupData.LoadData(this);

    private EmployeeData CopyProperties(EmployeeData copy)
    {
        // Values are held by value and what they refer to is immutable, so copying the slots copies them.
        _employeeProperty.CopyTo(copy._employeeProperty, 0);

        return copy;
    }

    private string KeyOf(EmployeeDataStateDefine state, EmployeePropertyDefine property)
    {
        if (_loadSaveStr == null || _loadSaveState != state)
        {
            _loadSaveStr = EmployeeArchiveKeys.Prefix(_id, state);
            _loadSaveState = state;
            _keys.Clear();
        }

        if (!_keys.TryGetValue(property, out var key))
        {
            key = _loadSaveStr + ArchiveCatalogueDefine.EmployeeProperty + property;
            _keys[property] = key;
        }

        return key;
    }

    private static bool IsSlot(EmployeePropertyDefine property) => (uint)property < (uint)_propertySlots;

    private bool TryGetStored(EmployeePropertyDefine property, out StoredValue stored)
    {
        stored = IsSlot(property) ? _employeeProperty[(int)property] : default;
        return stored.Type != 0;
    }

    private static int Calculate(int a, int b, bool isPlus) =>
        (int)Math.Clamp(isPlus ? (long)a + b : (long)a - b, int.MinValue, int.MaxValue);

    private static T Convert<T>(object? value)
    {
        switch (value)
        {
            case null:
                return default!;
            case T typed:
                return typed;
        }

        var target = typeof(T);
        try
        {
            if (target.IsEnum && value is IConvertible)
            {
                return (T)Enum.ToObject(target, System.Convert.ToInt64(value, CultureInfo.InvariantCulture));
            }

            if (value is IConvertible && target.IsPrimitive)
            {
                return (T)System.Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
            }
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return default!;
        }

        return default!;
    }
}
