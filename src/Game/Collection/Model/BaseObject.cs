/*
 * Holds the fields shared by the records a bag stores, and copies them from one record to another.
 */
namespace Tierwatch.Game;

/// <summary>What characters, items and currencies have in common.</summary>
public class BaseObject
{
    public long _idx;
    public int _designId;
    public long _count;
    public int _enchantLevel;
    public int _grade = 1;
    public bool _isNew;
    public bool _isLock;

    public virtual string GetName() => "";

    public virtual int GetGrade() => _grade;

    /// <summary>
    /// Copies from this object into the argument, not the other way round. It fills only the fields
    /// declared here, so a derived type copies its own.
    /// </summary>
    public void Copy(BaseObject data)
    {
        data._idx = _idx;
        data._designId = _designId;
        data._count = _count;
        data._enchantLevel = _enchantLevel;
        data._grade = _grade;
        data._isNew = _isNew;
        data._isLock = _isLock;
    }

    public virtual BaseObject Copy()
    {
        var copy = new BaseObject();
        Copy(copy);
        return copy;
    }
}
