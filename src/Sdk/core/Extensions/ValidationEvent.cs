namespace Extensions;

/// <summary>A list of checks that pass only when every one of them passes, asked in order.</summary>
public class ValidationEvent
{
    private readonly List<Func<bool>> validations = new();

    public static ValidationEvent operator +(ValidationEvent e, Func<bool> validation)
    {
        e.AddValidation(validation);
        return e;
    }

    public static ValidationEvent operator -(ValidationEvent e, Func<bool> validation)
    {
        e.RemoveValidation(validation);
        return e;
    }

    /// <summary>Appends a check unless that same check is already there.</summary>
    public void AddValidation(Func<bool> validation)
    {
        if (!validations.Contains(validation))
        {
            validations.Add(validation);
        }
    }

    public void RemoveValidation(Func<bool> validation) => validations.Remove(validation);

    /// <summary>False at the first failing check (later ones are not asked); true when all pass or there are none.</summary>
    public bool Invoke()
    {
        foreach (var validation in validations)
        {
            if (!validation())
            {
                return false;
            }
        }

        return true;
    }
}
