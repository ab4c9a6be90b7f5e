using Ludo.Pages;

// Runs one web page for a web view. In a process of its own, no page can stall the game, exhaust its memory or
// overflow its stack. Requests come in and reports go out, each as a line of JSON.
var page = new Page(Reporter.Send);
foreach (var request in Wire.Read<Request>(Console.OpenStandardInput())) page.Take(request);

// The view has closed or the game has ended, whatever the page is still doing.
Environment.Exit(0);
