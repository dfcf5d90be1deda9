/*
 * Defines the command line of the tool and hands the parsed values to Verbs. One command makes the
 * pool of deals, one solves numbered FreeCell deals, and one checks a file of solutions. Options
 * and arguments have defaults, so each command also runs without any.
 */
using System.CommandLine;
using System.Globalization;
using DealMaker;

// Undo records hold negative numbers, and some cultures have a minus sign of their own.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var assets = new Option<string>("--assets") { Description = "The folder to write into.", DefaultValueFactory = _ => "assets" };
var seed = new Option<int>("--seed") { Description = "Another seed changes every daily deal.", DefaultValueFactory = _ => 1 };
var threads = new Option<int>("--threads") { DefaultValueFactory = _ => Environment.ProcessorCount };
var pool = new Command("pool", "Shuffle and solve deals, and write deals.jsonl and the deal files.") { assets, seed, threads };
pool.SetAction(given => Verbs.MakePool(given.GetRequiredValue(assets), given.GetValue(seed), given.GetValue(threads)));

// This default is a relative path, as are the other file and folder defaults, so it resolves
// against the current directory.
var output = new Argument<string>("file") { DefaultValueFactory = _ => "tests/Tamberlyn.Tests/freecell-deals.jsonl" };
var freeCell = new Command("freecell", "Solve the numbered FreeCell deals that the tests replay.") { output };
freeCell.SetAction(given => Verbs.SolveFreeCell(given.GetRequiredValue(output)));

var input = new Argument<string>("file") { DefaultValueFactory = _ => "assets/deals.jsonl" };
var check = new Command("check", "Play every solution of a file through the rules.") { input };
check.SetAction(given => Verbs.Check(given.GetRequiredValue(input)));

// Invoke runs the action of the chosen command, and its result becomes the exit code of the
// process.
return new RootCommand("Makes the game's proven deals. Run it from the repository's root.") { pool, freeCell, check }
    .Parse(args).Invoke();
