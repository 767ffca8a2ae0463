namespace Hospital.Server;

public static class Program
{
    public static Task Main(string[] args) => Task.CompletedTask;
}
