using System.Globalization;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>
/// One person: a firm employee, the archived figures of one, or a recruitment candidate. Properties are typed
/// values keyed by <see cref="EmployeePropertyDefine"/>; each is saved under its own archive key.
/// </summary>
public class EmployeeData
{
    private readonly int _id;
    private readonly Dictionary<EmployeePropertyDefine, object?> _employeeProperty = [];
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
    public bool HasProperty(EmployeePropertyDefine property) => _employeeProperty.GetValueOrDefault(property) != null;

    /// <summary>The property as <typeparamref name="T"/>; the default of <typeparamref name="T"/> when absent or not convertible.</summary>
    public T GetPropertyValue<T>(EmployeePropertyDefine property) =>
        _employeeProperty.TryGetValue(property, out var value) ? Convert<T>(value) : default!;

    /// <summary>Sets the property in memory; saves nothing.</summary>
    public void RefreshPropertyValue<T>(EmployeePropertyDefine property, T value)
    {
        // The same value again keeps the value held, so setting an unchanged property boxes nothing.
        if (_employeeProperty.TryGetValue(property, out var held) && held is T same && EqualityComparer<T>.Default.Equals(same, value))
        {
            return;
        }

        _employeeProperty[property] = SharedBoxes.Of(value);
    }

    /// <summary><paramref name="num1"/> plus or minus <paramref name="num2"/> for int, float, double and decimal; the default otherwise.</summary>
    public static T Calculate<T>(T num1, T num2, bool isPlus)
    {
        object? result = (num1, num2) switch
        {
            (int a, int b) => (int)Math.Clamp(isPlus ? (long)a + b : (long)a - b, int.MinValue, int.MaxValue),
            (float a, float b) => isPlus ? a + b : a - b,
            (double a, double b) => isPlus ? a + b : a - b,
            (decimal a, decimal b) => isPlus ? a + b : a - b,
            _ => null,
        };
        return result is T typed ? typed : default!;
    }

    /// <summary>Writes the property's current value under its key; an absent property removes the key.</summary>
    public virtual void SaveDataToMemory(EmployeeDataStateDefine state, EmployeePropertyDefine property) =>
        ArchiveModule.Set(KeyOf(state, property), _employeeProperty.GetValueOrDefault(property));

    /// <summary>Reads the property from its key, range-checked; an absent, empty or refused value leaves it unchanged.</summary>
    public virtual void LoadDataFromMemory(EmployeeDataStateDefine state, EmployeePropertyDefine property)
    {
        var key = KeyOf(state, property);
        var value = ArchiveModule.Get(key);
        if (value == null || value is string { Length: 0 } || EmployeePropertyLimits.Checked(property, value, key) is not { } usable)
        {
            return;
        }

        _employeeProperty[property] = usable;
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
        // Every value type held here is immutable, so copying the map copies the values.
        foreach (var (property, value) in _employeeProperty)
        {
            copy._employeeProperty[property] = value;
        }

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
