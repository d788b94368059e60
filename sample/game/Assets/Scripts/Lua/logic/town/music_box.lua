local musicBox = {}
function musicBox.Play() end
function musicBox.Stop() end
function musicBox.OnFrame() end
return musicBox
