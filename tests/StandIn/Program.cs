using Laneweaver.StandIn;

// Each argument is a folder whose files are served as content, or a fault such as "Stall=content/".
const int PORT = 8020;

using var service = new StandInService(PORT);
SampleData.Fill(service.Data);
foreach (string argument in args)
{
    if (argument.Split('=', 2) is [var name, var pathStart] && Enum.TryParse(name, ignoreCase: true, out Fault fault))
        service.Fail(pathStart, fault);
    else
        PublishFolder(argument);
}

service.Received += request => Console.WriteLine($"{request.Method} {request.Path}");
Console.WriteLine($"The stand-in game service is listening on port {PORT}. Ctrl+C ends it.");
service.WaitForShutdown();

void PublishFolder(string folder)
{
    foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        service.Data.Publish(Path.GetRelativePath(folder, file).Replace('\\', '/'), new Body(File.ReadAllBytes(file)));
}
