// One program plays the journeys both ways: as a tour with pictures, and as tests.
return args is [("tour" or "journey") and var verb, var folder, .. var names]
    ? new Tour(typeof(Program).Assembly).Run(verb, folder, names)
    : await Xunit.Runner.InProc.SystemConsole.ConsoleRunner.Run(args);
