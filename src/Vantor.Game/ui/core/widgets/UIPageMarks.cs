/*
 * Builds a row of marks from a template and switches on the one for the current page. ShowMarks
 * checks its arguments, then calls CreateMarks, which replaces the old row with inactive marks,
 * before SetPageMark picks one by index.
 */
namespace Vantor.Game;

/// <summary>A row of marks, one for each page, made from a template.</summary>
public sealed class UIPageMarks : Component
{
    public SceneObject markTemplate = null!;
    public float markWidth = 26;

    UIMark[] marks = [];

    public void ShowMarks(int pagesNumber, int currentPage)
    {
        // A refused call only logs, so the marks of an earlier call stay as they were.
        if (pagesNumber <= 0)
        {
            Log.Warning("Impossible to set marks with number of page = 0");
        }
        else if (currentPage < 0)
        {
            Log.Warning("WARNING: currentPage can't be < 0");
        }
        else
        {
            CreateMarks(pagesNumber);
            SetPageMark(currentPage);
        }
    }

    public void CreateMarks(int marksNumber)
    {
        foreach (var mark in marks)
            mark.Owner.Destroy();

        marks = new UIMark[marksNumber];
        for (int i = 0; i < marksNumber; i++)
        {
            marks[i] = markTemplate.Clone(Transform).Require<UIMark>();
            marks[i].Transform.Position = new(markWidth * (marksNumber - 0.5f + i), 0, 0);
            marks[i].SetMarkActive(false);
        }
    }

    /// <summary>
    /// A page with no mark, such as 3 in a row of 3, switches them all off.
    /// </summary>
    public void SetPageMark(int page)
    {
        for (int i = 0; i < marks.Length; i++)
            marks[i].SetMarkActive(i == page);
    }
}
