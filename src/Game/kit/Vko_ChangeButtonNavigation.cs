/// <summary>Rewires one neighbour of a button's navigation.</summary>
public class Vko_ChangeButtonNavigation
{
    /// <summary>Gives <paramref name="btn_01"/> a new neighbour for "Left", "Right", "Up" or "Down"; other texts change nothing.</summary>
    public void Vko_NewButtonNavigation(Selectable btn_01, Selectable btn_02_NewNavigation, string whichDirection)
    {
        var navigation = btn_01.navigation;
        switch (whichDirection)
        {
            case "Left": navigation.selectOnLeft = btn_02_NewNavigation; break;
            case "Right": navigation.selectOnRight = btn_02_NewNavigation; break;
            case "Up": navigation.selectOnUp = btn_02_NewNavigation; break;
            case "Down": navigation.selectOnDown = btn_02_NewNavigation; break;
        }

        btn_01.navigation = navigation;
    }
}
