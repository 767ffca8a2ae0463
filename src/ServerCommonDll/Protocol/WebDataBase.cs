namespace ServerCommonDll;

/// <summary>The base of every request and response; 0 in a response means "update the game".</summary>
public class WebDataBase
{
    public int requestOrResponseType = -1;
}
