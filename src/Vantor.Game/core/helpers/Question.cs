namespace Vantor.Game;

/// <summary>A quiz question with four answers.</summary>
public sealed class Question
{
    public string Text = "";
    public string Image = "";
    public string Movie = "";
    public uint CorrectAnswerIndex;
    public string?[] Answers = new string?[4];
}
